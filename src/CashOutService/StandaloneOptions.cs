using System.Globalization;

namespace Quorvane.CashOutService;

/// <summary>The command line of the service on its own; the rest comes from the game's settings.</summary>
internal sealed record StandaloneOptions
{
    public const string Usage = """
        Usage: Quorvane.CashOutService [options]
          --port N         listen on 127.0.0.1:N (default: 8083; 0 takes a free port)
          --data FOLDER    keep the ledger in this folder (default: the game's, so both share it)
          --help           show this text
        The message key is the setting CashOut.MessageKey, or QUORVANE_CASHOUT_MESSAGEKEY in the environment.
        """;

    /// <summary>A fixed port, so the game can be pointed at it; the game's own service takes a free one.</summary>
    public const int DefaultPort = 8083;

    public bool ShowHelp { get; private init; }

    public int Port { get; private init; } = DefaultPort;

    public string DataFolder { get; private init; } =
        Path.Combine(CommandLine.LocalDataFolder("Quorvane"), "CashOutService");

    /// <exception cref="FormatException">The arguments make no sense; the message says why.</exception>
    public static StandaloneOptions Parse(IEnumerable<string> arguments) =>
        CommandLine.Parse(arguments, new StandaloneOptions(), (options, name, value) => name switch
        {
            "--help" => options with { ShowHelp = true },
            "--port" => options with { Port = ParsePort(value()) },
            "--data" => options with { DataFolder = Path.GetFullPath(value()) },
            _ => throw new FormatException($"Unknown option {name}."),
        });

    public static int ParsePort(string text) =>
        ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ushort port)
            ? port
            : throw new FormatException($"A port is a whole number from 0 to 65535, not '{text}'.");
}
