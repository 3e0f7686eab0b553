namespace Quorvane.CashOutService;

/// <summary>The player's standing, which the game fetches at start-up.</summary>
internal static class Profile
{
    private const string DefaultTimeZone = "UTC";

    public static UserDataAnswer UserData(Visit visit, UserDataRequest request)
    {
        Device device = visit.Device;
        Settle(device, request);
        bool tasksDone = device.TaskDays.LastDay == visit.Today;
        // The game adds today to the count itself when it first hears that the tasks are done, and then reports it.
        bool gameWillAddToday = tasksDone && device.TasksReportedOn != visit.Today;
        return new UserDataAnswer(
            device.Balance,
            visit.Market.Currency,
            NewUser: device.Chests.Total == 0,
            device.TimeZone,
            PayType: device.Payee?.Method ?? "",
            PayAccount: visit.Key.Unprotect(device.Payee?.ProtectedAccount ?? "") ?? "",
            PayName: visit.Key.Unprotect(device.Payee?.ProtectedName ?? "") ?? "",
            Rl: visit.Coins(visit.Economy.BalanceLimit),
            SuccessWithdrawal: device.Withdrawals.Count > 0,
            DailyTasksCompletedToday: tasksDone,
            DailyTasksCompletedDays: device.TaskDays.Total - (gameWillAddToday ? 1 : 0));
    }

    // Country and zone are settled once: moving would revalue the balance or open a second day of sign-ins.
    private static void Settle(Device device, UserDataRequest request)
    {
        device.Level = Math.Max(device.Level, request.UserLevel);
        if (device.TimeZone.Length > 0)
        {
            return;
        }

        string zone = request.TimeZone ?? "";
        device.TimeZone = TimeZoneInfo.TryFindSystemTimeZoneById(zone, out _) ? zone : DefaultTimeZone;
        if (device.Chests.Total == 0 && device.Surveys.Count == 0)
        {
            device.Country = request.Country ?? device.Country;
        }
    }
}
