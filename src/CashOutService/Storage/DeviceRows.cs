using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// A device in the tables of <see cref="LedgerSchema"/>: one row of its own, and one per withdrawal and per survey
/// order, numbered in the order they were made. Only what changed is written.
/// </summary>
internal sealed class DeviceRows(Statements statements, SqliteTransaction transaction)
{
    private static readonly string[] Columns =
    [
        "balance", "country", "time_zone", "level",
        "chests_total", "chests_day", "chests_on_day",
        "sign_ins_total", "sign_ins_day", "sign_ins_on_day",
        "task_days_total", "task_days_day", "task_days_on_day",
        "tasks_reported_on", "unbind_notice_due",
        "payee_method", "payee_fingerprint", "payee_account", "payee_name",
    ];

    private static readonly string UpsertDevice =
        $"INSERT INTO devices (id, {string.Join(", ", Columns)}) "
        + $"VALUES ($id, {string.Join(", ", Columns.Select((_, i) => $"$p{i}"))}) "
        + $"ON CONFLICT (id) DO UPDATE SET {string.Join(", ", Columns.Select(name => $"{name} = excluded.{name}"))}";

    private static readonly string SelectDevice = $"SELECT {string.Join(", ", Columns)} FROM devices WHERE id = $id";

    private static readonly ChildTable<Withdrawal> Withdrawals = new(
        "withdrawals",
        ["tier_id", "coins", "currency", "time"],
        withdrawal => [withdrawal.TierId, StoredValue.Of(withdrawal.Coins), withdrawal.Currency,
            StoredValue.Of(withdrawal.Time)],
        row => new Withdrawal(
            row.GetInt32(0),
            StoredValue.Decimal(row.GetString(1)),
            row.GetString(2),
            StoredValue.Time(row.GetString(3))));

    private static readonly ChildTable<SurveyOrder> SurveyOrders = new(
        "survey_orders",
        ["survey_id", "create_time", "received", "verdict", "reward"],
        order => [order.Id, order.CreateTime, StoredValue.Of(order.Received), (long)order.Verdict,
            StoredValue.Of(order.Reward)],
        row => new SurveyOrder(
            row.GetString(0),
            row.GetInt64(1),
            StoredValue.Time(row.GetString(2)),
            (SurveyStatus)row.GetInt32(3),
            StoredValue.Decimal(row.GetString(4))));

    public Device? Load(string id)
    {
        SqliteCommand command = Command(SelectDevice, ("$id", id));
        using SqliteDataReader row = command.ExecuteReader();
        if (!row.Read())
        {
            return null;
        }

        var device = new Device
        {
            Balance = StoredValue.Decimal(row.GetString(0)),
            Country = row.GetString(1),
            TimeZone = row.GetString(2),
            Level = row.GetInt32(3),
            Chests = ReadTally(row, 4),
            SignIns = ReadTally(row, 7),
            TaskDays = ReadTally(row, 10),
            TasksReportedOn = StoredValue.Day(row, 13),
            UnbindNoticeDue = row.GetBoolean(14),
            Payee = row.IsDBNull(15)
                ? null
                : new Payee(row.GetString(15), row.GetString(16), row.GetString(17), row.GetString(18)),
        };
        device.Withdrawals.AddRange(Withdrawals.Load(this, id));
        device.Surveys.AddRange(SurveyOrders.Load(this, id));
        return device;
    }

    public List<string> IdsBoundTo(string fingerprint)
    {
        SqliteCommand command = Command(
            "SELECT id FROM devices WHERE payee_fingerprint = $fingerprint ORDER BY rowid",
            ("$fingerprint", fingerprint));
        using SqliteDataReader row = command.ExecuteReader();
        var ids = new List<string>();
        while (row.Read())
        {
            ids.Add(row.GetString(0));
        }

        return ids;
    }

    /// <summary>Writes what differs from <paramref name="before"/>; false when nothing did.</summary>
    public bool Save(string id, Device device, Snapshot before)
    {
        var now = Snapshot.Of(device, stored: true);
        if (!now.DiffersFrom(before))
        {
            return false;
        }

        bool columnsChanged = !now.Columns.SequenceEqual(before.Columns);

        // The device's own row comes first, because the others refer to it.
        if (columnsChanged || !before.Stored)
        {
            SqliteCommand command = Command(UpsertDevice, ("$id", id));
            for (int i = 0; i < now.Columns.Length; i++)
            {
                Statements.Bind(command, $"$p{i}", now.Columns[i]);
            }

            command.ExecuteNonQuery();
        }

        Withdrawals.Save(this, id, before.Withdrawals, now.Withdrawals);
        SurveyOrders.Save(this, id, before.Surveys, now.Surveys);
        return true;
    }

    private static Tally ReadTally(SqliteDataReader row, int first) => new()
    {
        Total = row.GetInt32(first),
        LastDay = StoredValue.Day(row, first + 1),
        OnLastDay = row.GetInt32(first + 2),
    };

    private SqliteCommand Command(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters) =>
        statements.Command(sql, transaction, parameters);

    /// <summary>A device as it was read, to tell later what changed. Withdrawals and orders are immutable.</summary>
    /// <param name="Stored">False for a device that has no row yet.</param>
    public sealed record Snapshot(object?[] Columns, Withdrawal[] Withdrawals, SurveyOrder[] Surveys, bool Stored)
    {
        /// <summary>What nothing at all is stored for: the whole device is a change.</summary>
        public static readonly Snapshot Nothing = new([], [], [], Stored: false);

        public static Snapshot Of(Device device, bool stored) => new(
            [
                StoredValue.Of(device.Balance), device.Country, device.TimeZone, (long)device.Level,
                .. TallyColumns(device.Chests), .. TallyColumns(device.SignIns), .. TallyColumns(device.TaskDays),
                StoredValue.Of(device.TasksReportedOn), device.UnbindNoticeDue ? 1L : 0L,
                device.Payee?.Method, device.Payee?.Fingerprint, device.Payee?.ProtectedAccount,
                device.Payee?.ProtectedName,
            ],
            [.. device.Withdrawals],
            [.. device.Surveys],
            stored);

        /// <summary>Whether a device with this snapshot has something to write, read as
        /// <paramref name="before"/>.</summary>
        public bool DiffersFrom(Snapshot before) => !Columns.SequenceEqual(before.Columns)
            || !Withdrawals.SequenceEqual(before.Withdrawals) || !Surveys.SequenceEqual(before.Surveys);

        private static object?[] TallyColumns(Tally tally) =>
            [(long)tally.Total, StoredValue.Of(tally.LastDay), (long)tally.OnLastDay];
    }

    /// <summary>Rows of a list that belongs to a device, keyed by device and position.</summary>
    private sealed class ChildTable<T>(
        string table, string[] columns, Func<T, object[]> values, Func<SqliteDataReader, T> read)
        where T : notnull
    {
        private readonly string _select =
            $"SELECT {string.Join(", ", columns)} FROM {table} WHERE device_id = $id ORDER BY position";

        private readonly string _upsert =
            $"INSERT INTO {table} (device_id, position, {string.Join(", ", columns)}) "
            + $"VALUES ($id, $position, {string.Join(", ", columns.Select((_, i) => $"$p{i}"))}) "
            + $"ON CONFLICT (device_id, position) DO UPDATE SET "
            + string.Join(", ", columns.Select(name => $"{name} = excluded.{name}"));

        private readonly string _trim = $"DELETE FROM {table} WHERE device_id = $id AND position >= $position";

        public List<T> Load(DeviceRows rows, string id)
        {
            SqliteCommand command = rows.Command(_select, ("$id", id));
            using SqliteDataReader row = command.ExecuteReader();
            var items = new List<T>();
            while (row.Read())
            {
                items.Add(read(row));
            }

            return items;
        }

        public void Save(DeviceRows rows, string id, T[] before, T[] now)
        {
            for (int position = 0; position < now.Length; position++)
            {
                if (position < before.Length && before[position].Equals(now[position]))
                {
                    continue;
                }

                SqliteCommand command = rows.Command(_upsert, ("$id", id), ("$position", position));
                object[] row = values(now[position]);
                for (int i = 0; i < row.Length; i++)
                {
                    Statements.Bind(command, $"$p{i}", row[i]);
                }

                command.ExecuteNonQuery();
            }

            if (before.Length > now.Length)
            {
                SqliteCommand command = rows.Command(_trim, ("$id", id), ("$position", now.Length));
                command.ExecuteNonQuery();
            }
        }
    }
}
