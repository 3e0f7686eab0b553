using Quorvane.CashOutService;

namespace Quorvane.App;

/// <summary>Points the game at its cash-out service: the configured one, or else one inside this process.</summary>
internal static class CashOutSetup
{
    private const string ClockHostsSetting = "NetworkClock.Hosts";
    private const string LedgerFileName = "ledger.db";

    /// <summary>
    /// Returns the in-process service, or null when a real one is configured. A service that cannot start (a bad
    /// message key, folder or ledger) logs why and leaves the game playable, its cash-out features unreachable. A
    /// ledger that cannot be trusted is never replaced by an empty one: the service's
    /// <see cref="LoopbackService.Started"/> then fails with a <see cref="LedgerRefusedException"/>, whose message is
    /// meant for the player's screen.
    /// </summary>
    /// <param name="startAfter">The in-process service opens its port at once but starts only when this completes.</param>
    /// <exception cref="ContentException">The address is unusable.</exception>
    /// <exception cref="PlayerFileException">There is no ledger yet, and none can be made.</exception>
    public static LoopbackService? Start(Task? startAfter = null)
    {
        JsonHelper.InstallSettings();
        string setting = CashOutHttpNet.AddressSetting;
        LoopbackService? service = null;
        if (Settings.GetString(setting).Length == 0)
        {
            service = StartLoopbackService(Settings.GetString(MessageKey.Setting), startAfter ?? Task.CompletedTask);
            Settings.Override(setting, service.Address);
        }

        if (!Uri.TryCreate(Settings.GetString(setting), UriKind.Absolute, out Uri? address)
            || !HttpTransport.IsAllowed(address))
        {
            throw new ContentException($"The setting '{setting}' must be an HTTPS address, or HTTP on this machine.");
        }

        if (Settings.GetList(ClockHostsSetting).Length == 0)
        {
            Settings.Override("NetworkClock.Scheme", address.Scheme);
            Settings.Override(ClockHostsSetting, address.Authority);
        }

        return service;
    }

    /// <exception cref="ContentException">The setting names no case.</exception>
    private static WithdrawalRehearsal RehearsalSetting()
    {
        try
        {
            return Rehearsals.Parse(Settings.GetString(Rehearsals.Setting));
        }
        catch (FormatException error)
        {
            throw new ContentException(error.Message);
        }
    }

    /// <summary>
    /// A new ledger is made once the first frame is shown, and a player must not begin to earn where it cannot be:
    /// so the folder is tried now. A ledger that is there but cannot be written is the service's to report.
    /// </summary>
    private static void RequireRoomForANewLedger(string folder)
    {
        string ledger = Path.Combine(folder, LedgerFileName);
        if (File.Exists(ledger))
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(folder);
            using var probe = new FileStream(
                Path.Combine(folder, $".write-test-{Guid.NewGuid():N}"), FileMode.CreateNew, FileAccess.Write,
                FileShare.None, bufferSize: 1, FileOptions.DeleteOnClose);
            if (Directory.Exists(ledger))
            {
                throw new IOException($"{ledger} is a folder");
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PlayerFileException("The cash-out ledger", ledger, exception);
        }
    }

    private static LoopbackService StartLoopbackService(string messageKey, Task startAfter)
    {
        string folder = Path.Combine(Application.PersistentDataPath, "CashOutService");
        RequireRoomForANewLedger(folder);
        return new LoopbackService(new ServiceOptions
        {
            StartAfter = startAfter,
            MessageKey = messageKey,
            DataFolder = folder,
            EconomyFile = Path.Combine(Application.DataPath, "Resources", "Config", "economy.json"),
            Report = EngineLog.Error,
            PreferredPort = Settings.Get<ushort>("CashOut.LoopbackPort", 0),
            Rehearsal = RehearsalSetting(),
        });
    }
}
