using System.Globalization;
using Engine.UI;
using Microsoft.Data.Sqlite;
using Quorvane.CashOutService;
using Vindu;

namespace Quorvane.Tests;

/// <summary>
/// A booted game with coins at the loopback service, a chosen tier and a stored account: the state in which the
/// cash-out form leads to the withdrawal forms. The ledger is read from its own database.
/// </summary>
public sealed class CashOutRoad : IDisposable
{
    public const string Account = "ada.lovelace@example.com";
    public const string HolderName = "Ada Lovelace";

    public CashOutRoad(
        string economy = TestService.DefaultEconomy,
        WithdrawalRehearsal rehearsal = WithdrawalRehearsal.None,
        HarnessOptions? options = null)
    {
        Game = new CashOutHarness(options, economy, rehearsal);
        Game.BootWithoutLoadingForm();
    }

    public CashOutHarness Game { get; }

    public TestService Service => Game.Service;

    public static CashOutData Data => CashOutData.Instance;

    public static string DeviceId => SuperDataSdk.MobileId();

    /// <summary>Opens the first chest, which pays the economy's first reward.</summary>
    public void Earn() => Game.AnswerOf<object?>(done => CashOutHttpNet.Instance.CalRewards(done.Invoke));

    /// <summary>Fetches the user data and the tiers, as the cash-out form does when it opens.</summary>
    public void Fetch()
    {
        bool fetched = Game.AnswerOf<object?>(done => Data.GetCashoutUserData(done.Invoke)) is true
            && Data.ApplyTiers(Game.AnswerOf<object?>(done => CashOutHttpNet.Instance.CashOutInfoConfig(done.Invoke)));
        if (!fetched)
        {
            throw new InvalidOperationException("The service did not answer the user data and the tiers.");
        }
    }

    /// <summary>Selects a tier and a method and stores an account for it, as the cash-out form and account entry do.</summary>
    public void Choose(int tierId, PayType payType = PayType.PAYPAL, string account = Account, string name = "")
    {
        Data.selectedBracket = Tier(tierId);
        Data.UsePayType = payType;
        Data.SetCashoutAccount(payType, account, name);
    }

    public Bracket Tier(int tierId) => Data.withdrawDetailDTO!.bracketList!.Single(tier => tier.bracketId == tierId);

    public T Open<T>(string path)
        where T : class
    {
        CUIManager.Instance.OpenForm(path);
        Game.Step(delta: 0f);
        return CUIManager.Instance.GetForm<T>(path) ?? throw new InvalidOperationException($"{path} did not open.");
    }

    public static bool IsOpen(string path) => CUIManager.Instance.GetForm(path) is not null;

    /// <summary>Clicks a child of an open form by its path under the form.</summary>
    public void Click(string formPath, string part) =>
        Game.Click(CUIManager.Instance.GetForm(formPath)!.RequirePart<Transform>(part).GameObject);

    /// <summary>Steps until the withdrawal or unbind and any refetch after it have answered.</summary>
    public void AwaitMoneyRequest() => Game.PumpUntil(() => !MoneyRequestGate.Instance.IsBusy);

    public int RequestsTo(string path) => Service.Requests.Count(request => request.Path == "/withdrawal/" + path);

    /// <summary>The text of the toast on screen, or null.</summary>
    public static string? Toast => GameObject.Find("Toast/Text")?.GetComponent<Text>()!.Value;

    public static string Text(int id) => CashOutLanguageMgr.GetCashOutLocalizationStringById(id);

    /// <summary>What the ledger holds for this device: its balance and its withdrawals.</summary>
    public (decimal Balance, int Withdrawals) Ledger()
    {
        using var connection = new SqliteConnection(
            $"Data Source={Path.Combine(Service.Folder, "ledger.db")};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using SqliteCommand command = connection.CreateCommand();
        command.CommandText =
            "SELECT balance, (SELECT COUNT(*) FROM withdrawals WHERE device_id = $id) FROM devices WHERE id = $id";
        command.Parameters.AddWithValue("$id", DeviceId);
        using SqliteDataReader reader = command.ExecuteReader();
        return reader.Read()
            ? (decimal.Parse(reader.GetString(0), CultureInfo.InvariantCulture), reader.GetInt32(1))
            : throw new InvalidOperationException("The ledger holds no such device.");
    }

    public void Dispose() => Game.Dispose();
}
