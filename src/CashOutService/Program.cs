/*
 * Runs the cash-out service as a console process and reports the result as its exit code.
 * Arguments are parsed first, then the settings file, and only then is the port opened and the
 * start awaited. The main thread afterwards sleeps until a signal wakes it, and leaving the using
 * block closes the service. The code is 2 for bad arguments, 1 for a failed start, and 0 for help
 * or a stop by signal.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Quorvane.CashOutService;

// The cash-out service on its own: until SIGINT or SIGTERM, with the game's settings and environment overrides.
StandaloneOptions launch;
try
{
    launch = StandaloneOptions.Parse(args);
}
catch (FormatException error)
{
    Console.Error.WriteLine($"{error.Message}\n{StandaloneOptions.Usage}");
    return 2;
}

if (launch.ShowHelp)
{
    Console.WriteLine(StandaloneOptions.Usage);
    return 0;
}

string config = Path.Combine(AppContext.BaseDirectory, "assets", "Resources", "Config");
Func<string, string?> setting = Settings.ReadFile(Path.Combine(config, "settings.json"), "Quorvane");
WithdrawalRehearsal rehearsal;
try
{
    rehearsal = Rehearsals.Parse(setting(Rehearsals.Setting));
}
catch (FormatException error)
{
    Console.Error.WriteLine($"The cash-out service did not start: {error.Message}");
    return 1;
}

// Declared outside the try so that the SocketException handler can name the port that was asked
// for.
int port = 0;
LoopbackService service;
try
{
    // The command line wins over the setting. With neither, port 0 lets the system pick a free
    // one, which service.Address then shows.
    port = launch.Port ?? StandaloneOptions.ParsePort(setting("CashOut.LoopbackPort") ?? "0");
    service = new LoopbackService(new ServiceOptions
    {
        MessageKey = setting("CashOut.MessageKey") ?? "",
        DataFolder = launch.DataFolder,
        EconomyFile = Path.Combine(config, "economy.json"),
        Report = Console.Error.WriteLine,
        PreferredPort = port,
        PortIsFixed = true,
        Rehearsal = rehearsal,
    });
}
catch (FormatException error)
{
    Console.Error.WriteLine($"The cash-out service did not start: the setting CashOut.LoopbackPort: {error.Message}");
    return 1;
}
catch (SocketException error)
{
    Console.Error.WriteLine($"The cash-out service did not start: port {port} cannot be had: {error.Message}");
    return 1;
}

using (service)
{
    try
    {
        // False means that the reason has already gone to stderr through Report, so nothing is
        // printed here.
        if (!service.WaitUntilStarted())
        {
            return 1;
        }
    }
    catch (LedgerRefusedException)
    {
        // Its message is on stderr already, through the report.
        return 1;
    }

    using var stop = new ManualResetEventSlim();
    using var onInterrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
    using var onTerminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
    Console.WriteLine(
        $"The cash-out service answers at {service.Address}; it keeps its ledger in {launch.DataFolder}.");
    stop.Wait();

    void Stop(PosixSignalContext context)
    {
        // Cancels the signal's default action, which would end the process before the using block
        // could let requests finish and close the ledger.
        context.Cancel = true;
        stop.Set();
    }
}

return 0;
