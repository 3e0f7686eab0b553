namespace Quorvane.CashOutService;

/// <summary>Chests, which pay coins, and the sign-in and daily-task days that the higher tiers ask for.</summary>
internal static class Earning
{
    private const int RewardDecimals = 2;

    public static ChestAnswer OpenChest(Visit visit)
    {
        Device device = visit.Device;
        decimal reward = ChestReward(visit);
        device.Balance += reward;
        device.Chests.Add(visit.Today);
        if (device.Chests.CountOn(visit.Today) >= visit.Economy.Chests.PerDailyTask)
        {
            device.TaskDays.AddOncePerDay(visit.Today);
        }

        return new ChestAnswer(reward);
    }

    /// <summary>Succeeds again on the same day, so that a request whose answer was lost can be repeated.</summary>
    public static string SignIn(Visit visit)
    {
        visit.Device.SignIns.AddOncePerDay(visit.Today);
        return Outcome.Success;
    }

    public static MessageAnswer ReportDailyTasks(Visit visit)
    {
        visit.Device.TaskDays.AddOncePerDay(visit.Today);
        visit.Device.TasksReportedOn = visit.Today;
        return new MessageAnswer(Outcome.Success);
    }

    private static decimal ChestReward(Visit visit)
    {
        ChestRules rules = visit.Economy.Chests;
        decimal balance = visit.Device.Balance;
        if (balance >= visit.Coins(visit.Economy.BalanceLimit))
        {
            return 0;
        }

        if (visit.Device.Chests.Total == 0)
        {
            return visit.Coins(rules.FirstReward);
        }

        ChestBand band = rules.Bands.LastOrDefault(band => balance >= visit.Coins(band.From), rules.Bands[0]);
        decimal drawn = band.Least + ((band.Most - band.Least) * (decimal)visit.Random.NextDouble());
        return visit.Coins(Math.Round(drawn, RewardDecimals));
    }
}
