using System.Net;

namespace Quorvane.Tests;

public sealed class DeviceKeyTests : IDisposable
{
    private const string OwnerKey = "owner-secret-0123456789abcdef";

    private readonly TestService _service = new();
    private readonly Phone _owner;

    public DeviceKeyTests() => _owner = new Phone(_service.Address, "phone-1", OwnerKey);

    public void Dispose() => _service.Dispose();

    public static TheoryData<string?, string, object?> Intrusions()
    {
        var data = new TheoryData<string?, string, object?>();
        (string Path, object? Body)[] requests =
        [
            ("userData", new { country = "US", time_zone = "UTC", user_level = 0 }),
            ("paydetail", null),
            ("bracket", null),
            ("pay/v2", Phone.Withdrawal(1, "mallory@example.com")),
            ("calRewards", null),
            ("unbindDevice", new { pay_account = Phone.Account, mobile_id = "phone-1" }),
            ("pollfish/confirmReward", new { surveys_id = "a," }),
        ];
        foreach (string? key in new[] { null, "", "someone-else-0123456789abcdef", OwnerKey + "x" })
        {
            foreach ((string path, object? body) in requests)
            {
                data.Add(key, path, body);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Intrusions))]
    public async Task AStrangerWithTheOwnersIdIsRefusedAndChangesAndLearnsNothing(
        string? key, string path, object? body)
    {
        await _owner.UserData();
        await _owner.OpenChest();
        Assert.Equal("Success", await _owner.Withdraw(0));
        using var ledger = new LedgerPeek(_service.Folder);
        long version = ledger.Scalar("PRAGMA data_version");

        using HttpResponseMessage response = await new Phone(_service.Address, "phone-1", key).Post(path, body);

        Assert.Equal(HttpStatusCode.Forbidden, response.StatusCode);
        Assert.Equal("", await response.Content.ReadAsStringAsync());
        Assert.Equal(version, ledger.Scalar("PRAGMA data_version"));
        Assert.Equal(
            $"70/PAYPAL/{Phone.Account}/{Phone.Holder}",
            Phone.Members(await _owner.UserData(), "balance", "pay_type", "pay_account", "pay_name"));
        Assert.Equal("Success", await _owner.Withdraw(1));
    }

    [Fact]
    public async Task ADeviceWithoutAKeyIsServedUntilItsFirstKeyedRequestBindsIt()
    {
        var older = new Phone(_service.Address, "phone-1");
        Assert.Equal(100, await older.OpenChest());

        Assert.Equal(100, await _owner.Balance());
        _service.Restart();

        using (HttpResponseMessage refused = await older.Post("pollfish/getPollfishList"))
        {
            Assert.Equal(HttpStatusCode.Forbidden, refused.StatusCode);
        }

        Assert.Equal(100, await _owner.Balance());
        Assert.Equal(100, await new Phone(_service.Address, "phone-2").OpenChest());
        Assert.DoesNotContain(
            OwnerKey, string.Concat(Directory.GetFiles(_service.Folder).Select(File.ReadAllText)));
    }

    [Fact]
    public async Task TheDeviceThatAnUnbindingNamesNeedsNoKey()
    {
        await _owner.OpenChest();
        Assert.Equal("Success", await _owner.Withdraw(0));
        var other = new Phone(_service.Address, "phone-2", "other-secret-0123456789abcdef");
        await other.OpenChest();

        Assert.Equal("Success", await other.Unbind("phone-1"));
        Assert.Equal("", Phone.Members(await _owner.UserData(), "pay_account"));
    }
}
