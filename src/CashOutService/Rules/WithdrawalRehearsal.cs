namespace Quorvane.CashOutService;

/// <summary>The setting "CashOut.LoopbackRehearsal": what the loopback service makes of a withdrawal.</summary>
public enum WithdrawalRehearsal
{
    /// <summary>The ledger's rules alone decide.</summary>
    None,

    /// <summary>
    /// The first withdrawal to an account finds it bound to as many stand-in devices as an account may have, so it
    /// is answered "NeedUnbind"; once one is unbound, the rules decide again.
    /// </summary>
    NeedUnbind,

    /// <summary>Every withdrawal is refused, and nothing changes.</summary>
    Refuse,
}

/// <summary>Reads the setting and seeds the stand-in devices.</summary>
public static class Rehearsals
{
    public const string Setting = "CashOut.LoopbackRehearsal";

    private const string StandInPrefix = "rehearsal-device-";

    /// <exception cref="FormatException">The text names no case.</exception>
    public static WithdrawalRehearsal Parse(string? text) =>
        string.IsNullOrEmpty(text) ? WithdrawalRehearsal.None
        : Enum.GetValues<WithdrawalRehearsal>().Cast<WithdrawalRehearsal?>()
            .FirstOrDefault(rehearsal => string.Equals(rehearsal.ToString(), text, StringComparison.OrdinalIgnoreCase))
            ?? throw new FormatException($"{Setting} is \"{text}\"; it takes None, NeedUnbind or Refuse.");

    /// <summary>Binds the stand-ins to the account once per ledger, each with one withdrawal of its own.</summary>
    internal static void SeedStandIns(Visit visit, Payee payee)
    {
        if (visit.Ledger.Find(StandInPrefix + 1) is not null || visit.Device.Payee?.Fingerprint == payee.Fingerprint)
        {
            return;
        }

        decimal coins = visit.Coins(visit.Economy.Tiers.Min(tier => tier.Price));
        for (int number = 1; number <= visit.Economy.Payouts.MaxBoundDevices; number++)
        {
            Device standIn = visit.Ledger.Open(StandInPrefix + number, visit.Device.Country);
            standIn.Payee = payee;
            standIn.Withdrawals.Add(new Withdrawal(Tier.NewcomerId, coins, visit.Market.Currency, visit.Now));
        }
    }
}
