using System.Collections.Concurrent;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

/// <summary>Money under faults, against the service running on its own with the shipped economy.</summary>
public sealed class FaultTests : IDisposable
{
    private const decimal NewcomerPrice = 30;
    private const decimal TierOnePrice = 100;
    private const decimal LargestChest = 30;

    private readonly TemporaryFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public async Task ConcurrentWithdrawalsAgainstOneBalanceNeverGoNegativeOrDouble()
    {
        using StandaloneService service = await StandaloneService.Start(_data.Path);
        var phone = new Phone(service.Address);
        await phone.UserData();
        await phone.Ask("signin");
        while (await phone.Balance() < 2 * TierOnePrice)
        {
            await phone.OpenChest();
        }

        decimal before = await phone.Balance();
        string?[] outcomes = await Task.WhenAll(
            Enumerable.Range(0, 50).Select(i => phone.Withdraw(i % 2, Phone.Account)));

        int newcomer = Enumerable.Range(0, 50).Count(i => i % 2 == 0 && outcomes[i] == "Success");
        int tierOne = Enumerable.Range(0, 50).Count(i => i % 2 == 1 && outcomes[i] == "Success");
        decimal after = await phone.Balance();
        Assert.InRange(newcomer, 0, 1);
        Assert.InRange(tierOne, 1, 2);
        Assert.Equal(before - (newcomer * NewcomerPrice) - (tierOne * TierOnePrice), after);
        Assert.True(after >= 0);
        Assert.Equal(newcomer + tierOne, (await phone.Ask("paydetail")).AsArray().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AKillInTheMiddleOfABurstLosesNoAcknowledgedOperationAndRepeatsNone(bool sideFilesLost)
    {
        var devices = Enumerable.Range(0, 16).Select(i => new Account($"device-{i}")).ToArray();
        using (StandaloneService service = await StandaloneService.Start(_data.Path))
        {
            Task[] players = [.. devices.Select(device => device.Play(service.Address))];
            while (devices.Sum(device => device.Acknowledged) < 300)
            {
                await Task.Delay(5);
            }

            service.Kill();
            await Task.WhenAll(players);
        }

        if (sideFilesLost)
        {
            foreach (string side in Directory.GetFiles(_data.Path, "ledger.db-*"))
            {
                File.Delete(side);
            }
        }

        using StandaloneService? restarted = await StartOrRefuse();
        if (restarted is null)
        {
            return;
        }

        foreach (Account device in devices)
        {
            var phone = new Phone(restarted.Address, device.Id);
            decimal surplus = await phone.Balance() - device.Balance;
            int records = (await phone.Ask("paydetail")).AsArray().Count - device.Withdrawals.Count;
            decimal price = device.Unanswered == "0" ? NewcomerPrice : TierOnePrice;
            switch (device.Unanswered)
            {
                case null:
                    Assert.Equal((0m, 0), (surplus, records));
                    break;
                case "calRewards":
                    Assert.InRange(surplus, 0, LargestChest);
                    Assert.Equal(0, records);
                    break;

                // Without its side files, the ledger may hold part of the one change that was never answered.
                case not null when sideFilesLost:
                    Assert.InRange(surplus, -price, 0);
                    Assert.InRange(records, 0, 1);
                    break;
                default:
                    Assert.Contains((surplus, records), new[] { (0m, 0), (-price, 1) });
                    break;
            }
        }

        // Refused with the reason is also sound: what the ledger lost is then not taken for the truth.
        async Task<StandaloneService?> StartOrRefuse()
        {
            if (!sideFilesLost)
            {
                return await StandaloneService.Start(_data.Path);
            }

            try
            {
                return await StandaloneService.Start(_data.Path);
            }
            catch (InvalidOperationException refused)
            {
                Assert.Contains("ledger.marker", refused.Message);
                return null;
            }
        }
    }

    [Theory]
    [InlineData(false, "ledger.db is damaged")]
    [InlineData(true, "ledger.db is empty (0 bytes)")]
    public async Task ADamagedDatabaseStopsTheStartAndIsLeftAsItWas(bool truncate, string complaint)
    {
        using (StandaloneService service = await StandaloneService.Start(_data.Path))
        {
            await Task.WhenAll(Enumerable.Range(0, 300).Select(i => new Phone(service.Address, $"p{i}").OpenChest()));
            await service.Stop();
        }

        using (var file = new FileStream(_data.Combine("ledger.db"), FileMode.Open))
        {
            file.Position = file.Length / 2 / 4096 * 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
            if (truncate)
            {
                file.SetLength(0);
            }
        }

        Dictionary<string, byte[]> before = Snapshot();
        (int exitCode, string errors) = await StandaloneService.Refusal(_data.Path);

        Assert.Equal(1, exitCode);
        Assert.Contains(complaint, errors);
        Assert.Contains($"remove {_data.Combine("ledger.marker")}", errors);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public async Task AServiceOnItsOwnAndOneInTheGameShareTheLedgerAndItsMarker()
    {
        using StandaloneService alone = await StandaloneService.Start(_data.Path);
        using var inGame = new LoopbackService(new ServiceOptions
        {
            MessageKey = TestService.MessageKey,
            DataFolder = _data.Path,
            EconomyFile = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Config", "economy.json"),
            Report = _ => { },
        });
        Assert.True(inGame.WaitUntilStarted());
        const string Key = "shared-secret-0123456789";
        Phone[] copies = [new(alone.Address, "shared", Key), new(inGame.Address, "shared", Key)];

        decimal[] rewards = await Task.WhenAll(Enumerable.Range(0, 40).Select(i => copies[i % 2].OpenChest()));

        Assert.Equal(rewards.Sum(), await copies[0].Balance());
        using var ledger = new LedgerPeek(_data.Path);
        Assert.Equal(
            ledger.Scalar("SELECT commits FROM ledger_state"),
            long.Parse(File.ReadAllText(_data.Combine("ledger.marker"))));
    }

    [Theory]
    [InlineData("ledger.key", "seven!!", TestService.MessageKey, "is not a key of 32 bytes")]
    [InlineData(null, null, "7 chars", "the message key must be exactly 8 ASCII characters")]
    [InlineData("blocker", "a file where a folder must be", TestService.MessageKey, "cannot be written")]
    public async Task AStartCheckThatFailsStopsTheServiceWithItsCause(
        string? file, string? content, string key, string cause)
    {
        if (file is not null)
        {
            _data.Write(file, content!);
        }

        Dictionary<string, byte[]> before = Snapshot();
        string folder = file == "blocker" ? _data.Combine("blocker/data") : _data.Path;
        (int exitCode, string errors) = await StandaloneService.Refusal(folder, key);

        Assert.Equal(1, exitCode);
        Assert.Contains(cause, errors);
        if (key != TestService.MessageKey)
        {
            Assert.DoesNotContain(key, errors);
        }

        Assert.Equal(before, Snapshot());
    }

    private Dictionary<string, byte[]> Snapshot() =>
        Directory.GetFiles(_data.Path).ToDictionary(path => Path.GetFileName(path), File.ReadAllBytes);

    /// <summary>One device in the burst, and what the service has acknowledged to it.</summary>
    private sealed class Account(string id)
    {
        private int _acknowledged;

        public string Id => id;

        public int Acknowledged => _acknowledged;

        /// <summary>The balance that the acknowledged operations give.</summary>
        public decimal Balance { get; private set; }

        public ConcurrentBag<int> Withdrawals { get; } = [];

        /// <summary>The operation whose answer the kill cut off: a path, or a tier withdrawn from.</summary>
        public string? Unanswered { get; private set; }

        /// <summary>Chests and, as the balance allows, withdrawals, one at a time until the service is gone.</summary>
        public async Task Play(string address)
        {
            var phone = new Phone(address, id);
            try
            {
                await phone.UserData();
                await phone.Ask("signin");
                while (true)
                {
                    int tier = Withdrawals.IsEmpty ? 0 : 1;
                    decimal price = tier == 0 ? NewcomerPrice : TierOnePrice;
                    if (Balance >= price && Withdrawals.Count < 4)
                    {
                        Unanswered = $"{tier}";
                        if (await phone.Withdraw(tier, $"{id}@example.com") == "Success")
                        {
                            Withdrawals.Add(tier);
                            Balance -= price;
                        }
                    }
                    else
                    {
                        Unanswered = "calRewards";
                        Balance += await phone.OpenChest();
                    }

                    Unanswered = null;
                    Interlocked.Increment(ref _acknowledged);
                }
            }
            catch (HttpRequestException)
            {
                // The service was killed; the operation under way may or may not have been applied.
            }
        }
    }
}
