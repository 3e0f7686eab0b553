/*
 * Runs the game twice on one data folder and one service. The first run earns a reward and binds
 * an account, then one preference file is overwritten and a second harness starts with the same
 * options. The second run must still read its balance from the service and withdraw it, which
 * works only while the service accepts it as the same device.
 */
namespace Quorvane.Tests;

/// <summary>The device's secret lives beside its id: no damage to the other files locks the money away.</summary>
public sealed class DamagedPreferencesMoneyTests
{
    private static CashOutData Data => CashOutData.Instance;

    private static CashOutHttpNet Client => CashOutHttpNet.Instance;

    [Theory]
    [InlineData("preferences.json")]
    [InlineData("preferences.key")]
    public void ADamagedPreferenceStoreOrKeyLeavesTheBalanceReachable(string damaged)
    {
        using var folder = new TemporaryFolder();
        var options = new HarnessOptions { PersistentDataPath = folder.Combine("Data") };
        using var service = new TestService();
        using (var first = new CashOutHarness(options, service: service))
        {
            first.AnswerOf<object?>(done => Client.CalRewards(done.Invoke));
            Data.Bonus = 100m;
            Data.SetCashoutAccount(PayType.PAYPAL, CashOutRoad.Account, "");
            Preferences.Save();
        }

        // The file must exist before it is overwritten; otherwise the write would create a file
        // the game had never used, and the damage would prove nothing.
        Assert.True(File.Exists(folder.Combine("Data/" + damaged)));
        File.WriteAllBytes(folder.Combine("Data/" + damaged), [0x7b, 0x00, 0xff, 0x13]);
        using var again = new CashOutHarness(options, service: service);

        // What the damage took: the whole store, or the private texts.
        Assert.Equal(
            (damaged == "preferences.json" ? 0m : 100m, ""), (Data.Bonus, Data.GetCashoutAccount(PayType.PAYPAL)));
        WithdrawUserDTO? user = again.AnswerOf<WithdrawUserDTO?>(done =>
            Client.GetUserData(done, new UserDataParameter { country = "US" }));
        object? paid = again.AnswerOf<object?>(done => Client.Withdraw(done.Invoke, new WithdrawParameter
        {
            bracketId = 0, payType = "PAYPAL", payAccount = CashOutRoad.Account, payName = "",
        }));

        Assert.Equal(100m, user?.balance);
        // The answer is JSON text whose content field is still enciphered, so GetConten has to
        // read it before "Success" can be found.
        string content = JsonHelper.JsonToJObject((string)paid!)!.content;
        Assert.Contains("Success", new ReceiveAnalysis().GetConten("Test", content));
        again.TakeErrors();
    }
}
