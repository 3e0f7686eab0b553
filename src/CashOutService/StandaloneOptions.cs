using System.Globalization;

namespace Quorvane.CashOutService;

/// <summary>The command line of the service on its own; the rest comes from the game's settings.</summary>
internal sealed record StandaloneOptions
{
    public const string Usage = """
        Usage: Quorvane.CashOutService [options]
          --port N         listen on 127.0.0.1:N (default: the setting CashOut.LoopbackPort; 0 takes a free port)
          --data FOLDER    keep the ledger in this folder (default: the game's, so both share it)
          --help           show this text
        The message key is the setting CashOut.MessageKey, or QUORVANE_CASHOUT_MESSAGEKEY in the environment.
        """;

    public bool ShowHelp { get; private init; }

    public int? Port { get; private init; }

    public string DataFolder { get; private init; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quorvane",
        "CashOutService");

    /// <exception cref="FormatException">The arguments make no sense; the message says why.</exception>
    public static StandaloneOptions Parse(IEnumerable<string> arguments)
    {
        var options = new StandaloneOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? name))
        {
            string Value() => rest.TryDequeue(out string? value) && value.Length > 0
                ? value
                : throw new FormatException($"{name} needs a value.");

            options = name switch
            {
                "--help" => options with { ShowHelp = true },
                "--port" => options with { Port = ParsePort(Value()) },
                "--data" => options with { DataFolder = Path.GetFullPath(Value()) },
                _ => throw new FormatException($"Unknown option {name}."),
            };
        }

        return options;
    }

    public static int ParsePort(string text) =>
        ushort.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out ushort port)
            ? port
            : throw new FormatException($"A port is a whole number from 0 to 65535, not '{text}'.");
}
