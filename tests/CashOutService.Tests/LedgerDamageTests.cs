using Quorvane.CashOutService;

namespace Quorvane.Tests;

/// <summary>
/// ledger.db on its own: while the service runs it holds every answered change, and harmed while the service was
/// stopped it is refused, never taken for an empty one.
/// </summary>
public sealed class LedgerDamageTests : IDisposable
{
    private const int Phones = 3;

    private readonly TestService _service = new();

    public void Dispose() => _service.Dispose();

    private string Ledger => Path.Combine(_service.Folder, "ledger.db");

    private string Marker => Path.Combine(_service.Folder, "ledger.marker");

    public static TheoryData<string, string> Harms => new()
    {
        { "truncated to nothing", "is empty (0 bytes)" },
        { "random header", "cannot be used" },
        { "half truncated", "database disk image is malformed" },
        { "deleted", "is missing" },
        { "tables dropped", "has no ledger tables" },
        { "marker unreadable", "cannot tell whether" },
    };

    [Theory]
    [MemberData(nameof(Harms))]
    public async Task AHarmedLedgerIsRefusedAndLeftAsItWas(string harm, string complaint)
    {
        await EarnCoins();
        _service.Stop();
        Harm(harm);
        Dictionary<string, byte[]> before = Snapshot();

        _service.Restart();
        LedgerRefusedException refusal = Assert.IsType<LedgerRefusedException>(Refusal());

        Assert.Contains(complaint, refusal.Message);
        Assert.Contains(Ledger, refusal.Message);
        Assert.Contains(Marker, refusal.Message);
        Assert.Contains(refusal.Message, Assert.Single(_service.Reports));
        Assert.Equal(before, Snapshot());
        await Assert.ThrowsAsync<HttpRequestException>(() => new Phone(_service.Address).Balance());
    }

    [Fact]
    public async Task ACopyOfTheLedgerAloneTakenWhileItRunsHoldsEveryCoinButIsRefusedOnceItIsBehind()
    {
        await EarnCoins();
        string copy = Path.Combine(_service.Folder, "copy.db");
        File.Copy(Ledger, copy);
        await new Phone(_service.Address, "phone-0").OpenChest();
        _service.Stop();
        File.Copy(copy, Ledger, overwrite: true);
        foreach (string side in Directory.GetFiles(_service.Folder, "ledger.db-*"))
        {
            File.Delete(side);
        }

        _service.Restart();
        Assert.Contains("fewer than the", Refusal()?.Message);

        // Taking the older copy on purpose: without the marker it is accepted, with the coins of its time.
        File.Delete(Marker);
        _service.Restart();
        await AssertEveryCoinIsThere();
        Assert.True(File.Exists(Marker));
    }

    [Fact]
    public async Task ALedgerOfTheEarlierVersionStartsAndGetsAMarker()
    {
        await EarnCoins();
        _service.Stop();
        using (var ledger = new LedgerPeek(_service.Folder))
        {
            ledger.Scalar("DROP TABLE device_keys; DROP TABLE request_keys; DROP TABLE ledger_state; "
                + "PRAGMA user_version = 1");
        }

        File.Delete(Marker);
        _service.Restart();

        await AssertEveryCoinIsThere();
        await new Phone(_service.Address, "phone-0").OpenChest();
        using var peek = new LedgerPeek(_service.Folder);
        Assert.Equal(peek.Scalar("SELECT commits FROM ledger_state"), long.Parse(File.ReadAllText(Marker)));
    }

    [Fact]
    public async Task AFirstStartMakesALedgerAndItsMarkerAndCountsEveryCommit()
    {
        await EarnCoins();
        using var ledger = new LedgerPeek(_service.Folder);
        Assert.Equal(2 * Phones, ledger.Scalar("SELECT commits FROM ledger_state"));
        Assert.Equal($"{2 * Phones}\n", File.ReadAllText(Marker));
        Assert.Empty(Directory.GetFiles(_service.Folder, "*.new*"));
    }

    [Fact]
    public async Task AnAnswerWaitsForAReaderOutsideTheServiceUntilItsChangeIsInTheFile()
    {
        await EarnCoins();
        using var reader = new LedgerPeek(_service.Folder);
        reader.Scalar("BEGIN");
        reader.Scalar("SELECT count(*) FROM devices");

        Task<decimal> chest = new Phone(_service.Address, "phone-0").OpenChest();
        await Task.Delay(300);
        Assert.False(chest.IsCompleted);
        reader.Scalar("COMMIT");

        Assert.Equal(12.5m, await chest);
        File.Copy(Ledger, Path.Combine(_service.Folder, "copy.db"));
        using var copy = new LedgerPeek(_service.Folder, "copy.db");
        Assert.Equal("82.50", copy.Text("SELECT balance FROM devices WHERE id = 'phone-0'"));
    }

    // Each phone opens its first chest and withdraws the newcomer tier: 70 coins and one record.
    private async Task EarnCoins()
    {
        for (int i = 0; i < Phones; i++)
        {
            var phone = new Phone(_service.Address, $"phone-{i}");
            await phone.OpenChest();
            Assert.Equal("Success", await phone.Withdraw(0, $"phone-{i}@example.com"));
        }
    }

    private async Task AssertEveryCoinIsThere()
    {
        for (int i = 0; i < Phones; i++)
        {
            var phone = new Phone(_service.Address, $"phone-{i}");
            Assert.Equal(70, await phone.Balance());
            Assert.Single((await phone.Ask("paydetail")).AsArray());
        }
    }

    private LedgerRefusedException? Refusal()
    {
        try
        {
            Assert.True(_service.WaitUntilStarted());
            return null;
        }
        catch (LedgerRefusedException refusal)
        {
            return refusal;
        }
    }

    private void Harm(string harm)
    {
        switch (harm)
        {
            case "truncated to nothing":
                File.WriteAllBytes(Ledger, []);
                break;
            case "random header":
                using (var file = new FileStream(Ledger, FileMode.Open))
                {
                    file.Write(new Random(7).GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 100));
                }

                break;
            case "half truncated":
                using (var file = new FileStream(Ledger, FileMode.Open))
                {
                    file.SetLength(file.Length / 2);
                }

                break;
            case "deleted":
                File.Delete(Ledger);
                break;
            case "tables dropped":
                File.Delete(Ledger);
                using (var empty = new LedgerPeek(_service.Folder))
                {
                    empty.Scalar("CREATE TABLE t (a); DROP TABLE t");
                }

                break;
            case "marker unreadable":
                File.WriteAllText(Marker, "not a count");
                break;
        }
    }

    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(_service.Folder).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);
}
