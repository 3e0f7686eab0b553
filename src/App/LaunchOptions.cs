namespace Quorvane.App;

/// <summary>The command line.</summary>
internal sealed record LaunchOptions
{
    public const string Usage = """
        Usage: Quorvane [options]
          --headless         run without a window
          --frames N         quit after N frames
          --screenshot FILE  save the last of those frames as a PNG file
          --data-dir FOLDER  keep the player's files in this folder
          --level N          play level N (development build only)
          --help             show this text
        """;

    public bool ShowHelp { get; private init; }

    public bool Headless { get; private init; }

    public int? Frames { get; private init; }

    public int? Level { get; private init; }

    public string? ScreenshotPath { get; private init; }

    public string DataFolder { get; private init; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Quorvane");

    /// <exception cref="FormatException">The arguments make no sense; the message says why.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        var options = new LaunchOptions();
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out string? name))
        {
            string Value() => rest.TryDequeue(out string? value) && value.Length > 0
                ? value
                : throw new FormatException($"{name} needs a value.");

            options = name switch
            {
                "--help" => options with { ShowHelp = true },
                "--headless" => options with { Headless = true },
                "--frames" => options with { Frames = ParseCount(name, Value()) },
                "--level" when Application.IsDevelopmentBuild => options with { Level = ParseCount(name, Value()) },
                "--level" => throw new FormatException("--level needs the development build."),
                "--screenshot" => options with { ScreenshotPath = Value() },
                "--data-dir" => options with { DataFolder = Path.GetFullPath(Value()) },
                _ => throw new FormatException($"Unknown option {name}."),
            };
        }

        return options is { ScreenshotPath: not null } and ({ Frames: null } or { Headless: true })
            ? throw new FormatException("--screenshot needs --frames and a window.")
            : options;
    }

    private static int ParseCount(string name, string text) => int.TryParse(text, out int count) && count > 0
        ? count
        : throw new FormatException($"{name} needs a whole number above 0, not '{text}'.");
}
