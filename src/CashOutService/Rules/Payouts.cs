using System.Globalization;

namespace Quorvane.CashOutService;

/// <summary>Tiers, withdrawals and their records, and the limit on the devices that share a payment account.</summary>
internal static class Payouts
{
    private const int CoinsPerCurrencyUnit = 100;

    public static TiersAnswer Tiers(Visit visit)
    {
        Device device = visit.Device;
        var player = new PlayerEntry(
            device.Balance,
            visit.Now.ToUnixTimeMilliseconds(),
            SignedToday: device.SignIns.LastDay == visit.Today,
            SignedDays: device.SignIns.Total,
            PaymentMethods(visit),
            device.UnbindNoticeDue);
        device.UnbindNoticeDue = false;
        IEnumerable<TierEntry> tiers = visit.Economy.Tiers
            .Where(tier => tier.Id != Tier.NewcomerId || WithdrawalsLeft(visit, tier) > 0)
            .Select(tier => new TierEntry(
                tier.Id,
                visit.Coins(tier.Price),
                tier.PerDay,
                WithdrawalsLeft(visit, tier),
                visit.Market.Currency,
                tier.SignInDays,
                tier.TaskDays,
                tier.Level));
        return new TiersAnswer(player, [.. tiers]);
    }

    public static object Withdraw(Visit visit, WithdrawRequest request)
    {
        Device device = visit.Device;
        Tier? tier = visit.Economy.Tiers.FirstOrDefault(tier => tier.Id == request.BracketId);
        if (tier is null)
        {
            return new MessageAnswer(Outcome.TierUnavailable);
        }

        if ((TierRefusal(visit, tier) ?? AccountRefusal(visit, request)) is { } refusal)
        {
            return new MessageAnswer(refusal);
        }

        string fingerprint = Fingerprint(visit, request.PayAccount);
        if (NeedUnbind(visit, fingerprint) is { } needUnbind)
        {
            return needUnbind;
        }

        decimal price = visit.Coins(tier.Price);
        device.Balance -= price;
        device.Withdrawals.Add(new Withdrawal(tier.Id, price, visit.Market.Currency, visit.Now));
        device.Payee = new Payee(
            request.PayType,
            fingerprint,
            visit.Key.Protect(request.PayAccount),
            visit.Key.Protect(request.PayName ?? ""));
        return new MessageAnswer(Outcome.Success);
    }

    /// <summary>Newest first.</summary>
    public static List<WithdrawalEntry> Records(Visit visit)
    {
        DateTimeOffset settledUpTo = visit.Now.AddMinutes(-visit.Economy.Payouts.SettleMinutes);
        return
        [
            .. Enumerable.Reverse(visit.Device.Withdrawals).Select(withdrawal => new WithdrawalEntry(
                visit.LocalTime(withdrawal.Time).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture),
                withdrawal.Time <= settledUpTo ? PaymentStatus.Paid : PaymentStatus.Applied,
                withdrawal.Currency,
                LocalMoney(withdrawal.Coins),
                Reason: "")),
        ];
    }

    /// <summary>Charges the asking device. A repeated request finds nothing to unbind and costs nothing.</summary>
    public static MessageAnswer Unbind(Visit visit, UnbindRequest request)
    {
        Device? bound = visit.Ledger.Find(request.MobileId);
        if (bound?.Payee?.Fingerprint != Fingerprint(visit, request.PayAccount))
        {
            return new MessageAnswer(Outcome.Failed);
        }

        decimal cost = visit.Coins(visit.Economy.Payouts.UnbindCost);
        if (visit.Device.Balance < cost)
        {
            return new MessageAnswer(Outcome.NoEnoughMoney);
        }

        visit.Device.Balance -= cost;
        bound.Payee = null;
        bound.UnbindNoticeDue = bound != visit.Device;
        return new MessageAnswer(Outcome.Success);
    }

    private static List<PaymentMethodEntry> PaymentMethods(Visit visit) => BoundPayee(visit) is { } payee
        ? [new PaymentMethodEntry(payee.Method, IsShowEdit: false)]
        : [.. visit.Market.PaymentMethods.Select(method => new PaymentMethodEntry(method, IsShowEdit: true))];

    // A payee that a lost key has made unreadable must not lock the player out of withdrawing.
    private static Payee? BoundPayee(Visit visit) =>
        visit.Device.Payee is { } payee && visit.Key.Unprotect(payee.ProtectedAccount) is not null ? payee : null;

    // Counted in UTC days, because the cash-out form counts down to UTC midnight.
    private static int WithdrawalsLeft(Visit visit, Tier tier)
    {
        IEnumerable<Withdrawal> made = visit.Device.Withdrawals.Where(withdrawal => withdrawal.TierId == tier.Id);
        int left = tier.Id == Tier.NewcomerId
            ? 1 - made.Count()
            : tier.PerDay - made.Count(withdrawal => withdrawal.Time.UtcDateTime.Date == visit.Now.UtcDateTime.Date);
        return Math.Max(left, 0);
    }

    private static string? TierRefusal(Visit visit, Tier tier)
    {
        Device device = visit.Device;
        if (WithdrawalsLeft(visit, tier) == 0)
        {
            return Outcome.TierUnavailable;
        }

        if (device.Balance < visit.Coins(tier.Price))
        {
            return Outcome.NoEnoughMoney;
        }

        bool met = device.SignIns.Total >= tier.SignInDays
            && device.TaskDays.Total >= tier.TaskDays
            && device.Level >= tier.Level;
        return met ? null : Outcome.ConditionsNotMet;
    }

    private static string? AccountRefusal(Visit visit, WithdrawRequest request)
    {
        bool accepted = BoundPayee(visit) is { } payee
            ? payee.Method == request.PayType && payee.Fingerprint == Fingerprint(visit, request.PayAccount)
            : visit.Market.PaymentMethods.Contains(request.PayType) && !string.IsNullOrWhiteSpace(request.PayAccount);
        return accepted ? null : Outcome.AccountRefused;
    }

    private static NeedUnbindAnswer? NeedUnbind(Visit visit, string fingerprint)
    {
        PayoutRules rules = visit.Economy.Payouts;
        List<BoundDeviceEntry> bound =
        [
            .. visit.Ledger.BoundTo(fingerprint)
                .Select(entry => new BoundDeviceEntry(entry.Key, TotalWithdrawn(entry.Value))),
        ];
        return bound.Count < rules.MaxBoundDevices || visit.Device.Payee?.Fingerprint == fingerprint
            ? null
            : new NeedUnbindAnswer(Outcome.NeedUnbind, visit.Coins(rules.UnbindCost), rules.MaxBoundDevices, bound);
    }

    private static string Fingerprint(Visit visit, string account) =>
        visit.Key.Fingerprint(account.Trim().ToUpperInvariant());

    private static string TotalWithdrawn(Device device) =>
        $"{device.Withdrawals[^1].Currency} {LocalMoney(device.Withdrawals.Sum(withdrawal => withdrawal.Coins))}";

    private static string LocalMoney(decimal coins) =>
        (coins / CoinsPerCurrencyUnit).ToString("0.00##", CultureInfo.InvariantCulture);
}
