using System.Globalization;
using System.Text.Json.Nodes;
using Quorvane.CashOutService;

namespace Quorvane.Tests;

/// <summary>Requests that queue up while one is committed go into the next commit together.</summary>
public sealed class CommitTogetherTests : IDisposable
{
    private const string Secret = "-secret-0123456789abcdef";
    private readonly TestService _service = new();

    public void Dispose() => _service.Dispose();

    [Fact]
    public async Task RequestsAtOnceKeepTheirOwnOutcomesAndAreAllInTheFileAndTheMarker()
    {
        Phone[] phones =
            [.. Enumerable.Range(0, 12).Select(i => new Phone(_service.Address, $"phone-{i}", $"{i}{Secret}"))];
        await Task.WhenAll(phones.Select(phone => phone.OpenChest()));

        // Among the chests: strangers without the key, and keys used again for another request. Each of those fails
        // alone, undoing nothing of the others.
        var stranger = new Phone(_service.Address, "phone-0", "not-the-key");
        await phones[1].Ask("calRewards", requestKey: "used");
        Task<int>[] refusals =
        [
            .. Enumerable.Range(0, 4).Select(async _ => (int)(await stranger.Post("calRewards")).StatusCode),
            .. Enumerable.Range(0, 4).Select(async _ => Code(await phones[1].Post(
                "pay/v2", Phone.Withdrawal(0), requestKey: "used"))),
        ];
        JsonNode[] chests = await Task.WhenAll(
            phones.SelectMany(phone => Enumerable.Range(0, 4).Select(_ => phone.Ask("calRewards", requestKey: null))));

        int[] refused = await Task.WhenAll(refusals);
        Assert.Equal([403, 403, 403, 403, 40000, 40000, 40000, 40000], refused);
        Assert.All(chests, chest => Assert.Equal(12.5m, (decimal)chest["rewards"]!));
        _service.Stop();

        // The file alone, without its log, holds every answered chest, and the marker counts every commit.
        foreach (string side in new[] { "-wal", "-shm" })
        {
            File.Delete(Path.Combine(_service.Folder, "ledger.db" + side));
        }

        using var ledger = new LedgerPeek(_service.Folder);
        Assert.Equal(
            (12 * (100 + 4 * 12.5m) + 12.5m).ToString(CultureInfo.InvariantCulture),
            ledger.Text("SELECT SUM(CAST(balance AS REAL)) FROM devices"));
        Assert.Equal(
            ledger.Scalar("SELECT commits FROM ledger_state"),
            long.Parse(File.ReadAllText(Path.Combine(_service.Folder, "ledger.marker"))));
    }

    [Fact]
    public async Task ADeviceReadThroughAnotherServiceOnTheFolderShowsEveryAnsweredChange()
    {
        using LoopbackService second = _service.StartAnother();
        var here = new Phone(_service.Address, "phone-1", "1" + Secret);
        var there = new Phone(second.Address, "phone-1", "1" + Secret);
        await here.UserData();
        for (int chest = 1; chest <= 5; chest++)
        {
            await here.OpenChest();
            Assert.Equal(100 + (chest - 1) * 12.5m, (decimal)(await there.UserData())["balance"]!);
        }

        // A level raised by a request that usually only reads is kept.
        await there.UserData(level: 7);
        using var ledger = new LedgerPeek(_service.Folder);
        Assert.Equal(7, ledger.Scalar("SELECT level FROM devices WHERE id = 'phone-1'"));
    }

    private static int Code(HttpResponseMessage response) =>
        (int)JsonNode.Parse(response.Content.ReadAsStringAsync().GetAwaiter().GetResult())!["code"]!;
}
