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
          --measure SECONDS  draw as fast as possible and print the frame rate, allocations and memory
          --help             show this text
        """;

    public bool ShowHelp { get; private init; }

    public bool Headless { get; private init; }

    public int? Frames { get; private init; }

    public int? Level { get; private init; }

    public string? ScreenshotPath { get; private init; }

    /// <summary>How long to measure the uncapped frame rate for, once loading is over.</summary>
    public int? MeasureSeconds { get; private init; }

    public string DataFolder { get; private init; } = CommandLine.LocalDataFolder("Quorvane");

    /// <exception cref="FormatException">The arguments make no sense; the message says why.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        LaunchOptions parsed = CommandLine.Parse(arguments, new LaunchOptions(), (options, name, value) => name switch
        {
            "--help" => options with { ShowHelp = true },
            "--headless" => options with { Headless = true },
            "--frames" => options with { Frames = ParseCount(name, value()) },
            "--level" when Application.IsDevelopmentBuild => options with { Level = ParseCount(name, value()) },
            "--level" => throw new FormatException("--level needs the development build."),
            "--screenshot" => options with { ScreenshotPath = value() },
            "--measure" => options with { MeasureSeconds = ParseCount(name, value()) },
            "--data-dir" => options with { DataFolder = Path.GetFullPath(value()) },
            _ => throw new FormatException($"Unknown option {name}."),
        });

        return parsed is { ScreenshotPath: not null } and ({ Frames: null } or { Headless: true })
            ? throw new FormatException("--screenshot needs --frames and a window.")
            : parsed;
    }

    private static int ParseCount(string name, string text) => int.TryParse(text, out int count) && count > 0
        ? count
        : throw new FormatException($"{name} needs a whole number above 0, not '{text}'.");
}
