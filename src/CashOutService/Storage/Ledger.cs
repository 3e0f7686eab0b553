using Microsoft.Data.Sqlite;

namespace Quorvane.CashOutService;

/// <summary>
/// What one request sees of the ledger. Devices are read when first asked for, and those that changed are written
/// when the request ends, so its cost does not grow with the number of players.
/// </summary>
/// <param name="now">The request's time: the clock's, or the latest the ledger has used when that is later.</param>
/// <param name="writes">False for a view that only reads, which binds no key and saves nothing.</param>
internal sealed class Ledger(
    Statements statements, SqliteTransaction transaction, DateTimeOffset now, bool writes = true)
{
    private readonly Dictionary<string, (Device Device, DeviceRows.Snapshot Before)> _seen = [];
    private readonly DeviceRows _rows = new(statements, transaction);
    private readonly DeviceKeys _keys = new(statements, transaction, writes);
    private readonly RequestKeys _requests = new(statements, transaction);

    public DateTimeOffset Now => now;

    /// <summary>Whether the sender may act for the device, binding its key when it has none yet.</summary>
    /// <param name="key">The Device-Key sent, or null.</param>
    public bool Admit(string deviceId, string? key) => _keys.Admit(deviceId, key);

    /// <inheritdoc cref="RequestKeys.FirstAnswer"/>
    public string? FirstAnswer(string deviceId, KeyedRequest request) => _requests.FirstAnswer(deviceId, request);

    /// <summary>Keeps the answer to the request, in this transaction, for its repeats.</summary>
    public void Remember(string deviceId, KeyedRequest request, string answer) =>
        _requests.Remember(deviceId, request, answer, now);

    /// <summary>The stored device, or null when there is none.</summary>
    public Device? Find(string id)
    {
        if (_seen.TryGetValue(id, out var seen))
        {
            return seen.Device;
        }

        if (_rows.Load(id) is not { } device)
        {
            return null;
        }

        _seen[id] = (device, DeviceRows.Snapshot.Of(device, stored: true));
        return device;
    }

    /// <summary>The device, made now when there is none; a new one is only stored once it holds something.</summary>
    public Device Open(string id, string country)
    {
        if (Find(id) is { } device)
        {
            return device;
        }

        device = new Device { Balance = 0, Country = country };
        _seen[id] = (device, DeviceRows.Snapshot.Of(device, stored: false));
        return device;
    }

    /// <summary>The devices bound to the payment account with this fingerprint, the first bound first.</summary>
    public IEnumerable<KeyValuePair<string, Device>> BoundTo(string fingerprint)
    {
        // Those seen here may have been bound or unbound by this very request.
        foreach (string id in _rows.IdsBoundTo(fingerprint).Union(_seen.Keys).ToList())
        {
            if (Find(id) is { } device && device.Payee?.Fingerprint == fingerprint)
            {
                yield return new KeyValuePair<string, Device>(id, device);
            }
        }
    }

    /// <summary>Whether the request changed anything, which a view that only reads cannot keep.</summary>
    public bool Changed() => _keys.Changed || _requests.Changed
        || _seen.Values.Any(seen => DeviceRows.Snapshot.Of(seen.Device, stored: true).DiffersFrom(seen.Before));

    /// <summary>Writes the devices that changed; false when nothing changed.</summary>
    public bool Save()
    {
        bool changed = _keys.Changed | _requests.Changed;
        foreach ((string id, (Device device, DeviceRows.Snapshot before)) in _seen)
        {
            changed |= _rows.Save(id, device, before);
        }

        return changed;
    }
}

/// <summary>One player's account with the service.</summary>
internal sealed class Device
{
    public required decimal Balance { get; set; }

    public string Country { get; set; } = "";

    /// <summary>The zone of the sign-in and daily-task day; empty until the game has named one.</summary>
    public string TimeZone { get; set; } = "";

    public int Level { get; set; }

    public Tally Chests { get; init; } = new();

    public Tally SignIns { get; init; } = new();

    public Tally TaskDays { get; init; } = new();

    /// <summary>The last day whose completed tasks the game has reported.</summary>
    public DateOnly? TasksReportedOn { get; set; }

    /// <summary>The payment account that the device is bound to, from its first withdrawal on.</summary>
    public Payee? Payee { get; set; }

    /// <summary>Another device unbound this one, and the player has not been told yet.</summary>
    public bool UnbindNoticeDue { get; set; }

    public List<Withdrawal> Withdrawals { get; init; } = [];

    public List<SurveyOrder> Surveys { get; init; } = [];
}

/// <summary>Counts something in total and on the last day it happened.</summary>
internal sealed class Tally
{
    public int Total { get; set; }

    public DateOnly? LastDay { get; set; }

    public int OnLastDay { get; set; }

    public int CountOn(DateOnly day) => day == LastDay ? OnLastDay : 0;

    public void Add(DateOnly day)
    {
        OnLastDay = CountOn(day) + 1;
        LastDay = day;
        Total++;
    }

    public void AddOncePerDay(DateOnly day)
    {
        if (day != LastDay)
        {
            Add(day);
        }
    }
}

/// <summary>A payment account, found by its fingerprint. Account and holder name are stored encrypted.</summary>
internal sealed record Payee(string Method, string Fingerprint, string ProtectedAccount, string ProtectedName);

internal sealed record Withdrawal(int TierId, decimal Coins, string Currency, DateTimeOffset Time);

/// <summary>The numbers are those of the protocol.</summary>
internal enum SurveyStatus
{
    InReview = 1,
    RefusedAsRepeat = 2,
    RefusedOverDailyLimit = 3,
    Claimable = 4,
    Claimed = 5,
}

/// <param name="CreateTime">The game's time stamp, which tells a resent order from a new one.</param>
/// <param name="Verdict">The status that the order shows once its review time is over.</param>
internal sealed record SurveyOrder(
    string Id, long CreateTime, DateTimeOffset Received, SurveyStatus Verdict, decimal Reward);
