/*
 * Starts the service on folders prepared by hand and checks what it makes of the ledger it finds
 * there. The prepare callback writes the files, the service then starts on that folder, and its
 * reports, its answers over HTTP and the files left behind are compared with what was planted.
 * OldLedger supplies a readable JSON ledger for the import tests, while the methods that damage a
 * database feed the refusal test through Refusals. Where a start must fail, Snapshot is taken at
 * the end of the preparation and again afterwards, so that a change to a file shows.
 */
using Engine;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

public sealed class LedgerStartTests
{
    /// <summary>
    /// Its balance of 1 tells it apart from OldLedger, where the same device has 57.50, so the
    /// balance shows which copy was taken.
    /// </summary>
    private const string Stale = """{"devices":{"phone-1":{"balance":"1"}}}""";
    /// <summary>
    /// Ends inside the balance value, so it cannot be parsed as JSON.
    /// </summary>
    private const string Damaged = """{"devices":{"phone-1":{"balance":""";

    [Fact]
    public async Task TheImportOfAJsonLedgerKeepsEveryBalanceRecordAndAccount()
    {
        using var service = new TestService(prepare: folder =>
        {
            // The ledger has to be made with the key that the service will find in this folder, or
            // the protected account and name could not be read back after the import.
            folder.Write("ledger.json", OldLedger(InstallKey.Open(folder.Combine("ledger.key"))));
            // A half-written temporary file lies beside the ledger; the exact file list further
            // down shows that it is gone after the start.
            folder.Write("ledger.json.4242.tmp", "{\"devi");
        });
        var phone = new Phone(service.Address);

        // Members compares the text of the numbers, so 57.50 has to keep its last zero through the
        // import.
        Assert.Equal(
            "57.50/PAYPAL/ada@example.com/Ada Holder/true/true/1",
            Phone.Members(
                await phone.UserData(),
                "balance", "pay_type", "pay_account", "pay_name", "success_withdrawal", "daily_tasks_completed_today",
                "daily_tasks_completed_days"));
        Assert.Equal("true/2/false", Phone.Members(
            (await phone.Ask("bracket"))["user_data"], "signed_today", "signed_days", "unbind_notice"));
        // Tier 0 was paid once in the old ledger and is no longer offered, while tier 1, also paid
        // once, still has one withdrawal left.
        Assert.Equal("1/1 2/1 3/1", Phone.Columns(
            (await phone.Ask("bracket"))["bracket_list"], "bracket_id", "remanent_frequency"));
        // The newest withdrawal comes first, and 100 coins make one unit of money: 12.50 coins
        // give 0.125 and 30 coins give 0.30.
        Assert.Equal("0.125/2/$ 0.30/2/$", Phone.Columns(
            await phone.Ask("paydetail"), "local_money", "payment_status", "currency"));
        // The verdict Claimable of the old ledger comes out as status 4, with its reward of 40.
        Assert.Equal("a/4/40", Phone.Columns(
            (await phone.Ask("pollfish/getPollfishList"))["pollfish_list"], "id", "status", "reward"));
        // This device has nothing but a balance in the old ledger, so members left out must not
        // stop the import.
        Assert.Equal(12.5m, await new Phone(service.Address, "phone-2").Balance());

        // The binding survives too: the account is full with two devices.
        var third = new Phone(service.Address, "phone-3");
        // The chest gives the 30 coins that tier 0 costs, so the refusal comes from phone-1 and
        // phone-4 holding the account and not from an empty balance.
        await third.OpenChest();
        Assert.Equal("NeedUnbind", (string?)(await third.Pay(0))["message"]);

        // The list is exact, apart from the -wal and -shm files that SQLite keeps beside an open
        // database: the JSON ledger has been renamed, not deleted.
        Assert.Equal(
            ["economy.json", "ledger.db", "ledger.json.imported", "ledger.key", "ledger.lock", "ledger.marker"],
            Directory.GetFiles(service.Folder).Select(Path.GetFileName).Where(name => !name!.Contains("-wal")
                && !name.Contains("-shm")).Order());
        Assert.Contains("imported from ledger.json", Assert.Single(service.Reports));
    }

    // A stale copy was written an hour before the others; a damaged one is cut short.
    [Theory]
    [InlineData("good", "stale", "ledger.json, the newer of the two")]
    [InlineData("stale", "good", "ledger.spare.json, the newer of the two")]
    [InlineData(null, "good", "ledger.spare.json, the only copy")]
    [InlineData("damaged", "good", "ledger.spare.json, written")]
    [InlineData("stale damaged", "good", "ledger.spare.json, written")]
    [InlineData("good", "damaged", "ledger.json, written")]
    [InlineData("damaged", "stale", null)]
    [InlineData("damaged", "damaged", null)]
    [InlineData("good", "stale damaged", "ledger.json, written")]
    public async Task TheImportTakesTheNewerCopyOrRefusesWhenThatCannotBeRead(string? main, string? spare, string? taken)
    {
        Dictionary<string, byte[]> before = [];
        using var service = new TestService(prepare: folder =>
        {
            string good = OldLedger(InstallKey.Open(folder.Combine("ledger.key")));
            // One reading of the clock serves both files, so two copies that are not stale carry
            // the same time and a stale one is exactly an hour older.
            DateTime now = DateTime.UtcNow;
            foreach ((string name, string? kind) in new[] { ("ledger.json", main), ("ledger.spare.json", spare) })
            {
                if (kind is not null)
                {
                    // The ending decides the content and, below, the beginning decides the time:
                    // "stale damaged" is a cut-off ledger with an old date.
                    folder.Write(name, kind.EndsWith("damaged", StringComparison.Ordinal) ? Damaged
                        : kind == "stale" ? Stale : good);
                    File.SetLastWriteTimeUtc(folder.Combine(name), kind.StartsWith("stale") ? now.AddHours(-1) : now);
                }
            }

            before = Snapshot(folder.Path);
        });

        Assert.Equal(taken is not null, service.WaitUntilStarted());
        string report = Assert.Single(service.Reports);
        if (taken is null)
        {
            Assert.Contains("ledger.json is damaged", report);
            // A readable copy replaces a damaged one only if it is not older. With the main copy
            // damaged now and the spare an hour old, coins granted in that hour could be lost, so
            // the start is refused; with both damaged there is nothing to fall back on.
            Assert.Contains(spare == "stale" ? "may miss the coins acknowledged" : "nor from ledger.spare.json", report);
            Assert.Equal(before, Snapshot(service.Folder));
            return;
        }

        Assert.Equal(57.50m, await new Phone(service.Address).Balance());
        Assert.Contains(taken, report);
        // The reassurance is given just when one of the copies was damaged; a choice between two
        // readable copies goes without it.
        Assert.Equal(
            new[] { main, spare }.Any(kind => kind?.EndsWith("damaged", StringComparison.Ordinal) == true),
            report.Contains("nothing is missing"));
        // Every copy that was present is renamed, including the one not taken, so none is left to
        // be imported at the next start.
        Assert.Equal(
            new[] { main, spare }.Count(kind => kind is not null),
            Directory.GetFiles(service.Folder, "*.imported").Length);
    }

    /// <summary>
    /// Pairs a part of the expected report with the harm that causes it. The harm is done to a
    /// folder in which no service has run yet.
    /// </summary>
    public static TheoryData<string, Action<TemporaryFolder>> Refusals => new()
    {
        { "is not a key of 32 bytes", folder => folder.Write("ledger.key", "too short") },
        { "ledger.db cannot be used", folder => folder.Write("ledger.db", "not a database, but a note") },
        { "ledger.db is damaged", DamageDatabase },
        { "has version 99 of the ledger", FromTheFuture },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnUnusableLedgerStopsTheStartAndIsLeftAsItWas(string complaint, Action<TemporaryFolder> harm)
    {
        Dictionary<string, byte[]> before = [];
        using var service = new TestService(prepare: folder =>
        {
            harm(folder);
            before = Snapshot(folder.Path);
        });

        // What is wrong with the ledger itself comes to the game as a refusal that it can show.
        bool started = false;
        // A start may fail by returning false or by throwing. Recording the exception covers both,
        // as started keeps its false when the call throws.
        Exception? refusal = Record.Exception(() => started = service.WaitUntilStarted());
        Assert.False(started);
        // Three of the cases concern the database and must throw LedgerRefusedException; the
        // unreadable key must not be reported through that type.
        Assert.Equal(
            complaint.Contains("ledger.db") || complaint.Contains("version"), refusal is LedgerRefusedException);
        Assert.Contains(complaint, Assert.Single(service.Reports));
        Assert.Equal(before, Snapshot(service.Folder));
        await Assert.ThrowsAsync<HttpRequestException>(() => new Phone(service.Address).Balance());
    }

    private static void FromTheFuture(TemporaryFolder folder)
    {
        using var ledger = new LedgerPeek(folder.Path);
        ledger.Scalar("PRAGMA user_version = 99");
    }

    // A ledger of many devices, with one page in the middle overwritten.
    private static void DamageDatabase(TemporaryFolder folder)
    {
        using (var service = new TestService())
        {
            Task.WaitAll(
                [.. Enumerable.Range(0, 300).Select(i => new Phone(service.Address, $"phone-{i}").OpenChest())]);
            // The service is stopped before the copy because only ledger.db is taken, without the
            // -wal file that could still hold recent writes.
            service.Stop();
            File.Copy(Path.Combine(service.Folder, "ledger.db"), folder.Combine("ledger.db"));
            // The key goes along so that the damaged page is the only thing wrong with the folder.
            File.Copy(Path.Combine(service.Folder, "ledger.key"), folder.Combine("ledger.key"));
        }

        using var file = new FileStream(folder.Combine("ledger.db"), FileMode.Open);
        // The integer division rounds the middle down to the start of a page: a length of 102400
        // gives 51200, then 12 whole pages, so position 49152.
        file.Position = file.Length / 2 / 4096 * 4096;
        file.Write(Enumerable.Repeat((byte)0x5A, 4096).ToArray());
    }

    /// <summary>
    /// Maps each file name to its bytes, so a file that was added, removed or altered makes two
    /// snapshots differ.
    /// </summary>
    private static Dictionary<string, byte[]> Snapshot(string folder) =>
        Directory.GetFiles(folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    // As the service of earlier versions wrote it: every number as a string.
    private static string OldLedger(InstallKey key) => $$"""
        {
          "devices": {
            "phone-1": {
              "balance": "57.50", "country": "US", "timeZone": "UTC", "level": "3",
              "chests": { "total": "3", "lastDay": "2026-03-10", "onLastDay": "3" },
              "signIns": { "total": "2", "lastDay": "2026-03-10", "onLastDay": "1" },
              "taskDays": { "total": "1", "lastDay": "2026-03-10", "onLastDay": "1" },
              "tasksReportedOn": "2026-03-10",
              "payee": {
                "method": "PAYPAL", "fingerprint": "{{key.Fingerprint(Phone.Account.ToUpperInvariant())}}",
                "protectedAccount": "{{key.Protect(Phone.Account)}}", "protectedName": "{{key.Protect(Phone.Holder)}}"
              },
              "unbindNoticeDue": false,
              "withdrawals": [
                { "tierId": "0", "coins": "30", "currency": "$", "time": "2026-03-10T11:00:00+00:00" },
                { "tierId": "1", "coins": "12.50", "currency": "$", "time": "2026-03-10T11:30:00+00:00" }
              ],
              "surveys": [
                { "id": "a", "createTime": "1", "received": "2026-03-10T10:00:00+00:00", "verdict": "Claimable",
                  "reward": "40" }
              ]
            },
            "phone-2": { "balance": "12.5" },
            "phone-4": {
              "balance": "0",
              "payee": { "method": "PAYPAL", "fingerprint": "{{key.Fingerprint(Phone.Account.ToUpperInvariant())}}",
                "protectedAccount": "{{key.Protect(Phone.Account)}}", "protectedName": "" },
              "withdrawals": [{ "tierId": "0", "coins": "30", "currency": "$", "time": "2026-03-09T11:00:00+00:00" }]
            }
          }
        }
        """;
}
