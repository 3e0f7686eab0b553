/*
 * Turns the command-line arguments into one record of settings, or into a FormatException whose
 * message tells the user what is wrong. Parse starts from a record of defaults, lets each option
 * yield a changed copy, and then checks the rules that span several options, which can be judged
 * only once all are read. Program calls it before it touches the data folder or opens a window,
 * and answers a FormatException with the usage text and exit code 2.
 */
namespace Quorvane.App;

/// <summary>The command line.</summary>
internal sealed record LaunchOptions
{
    /// <summary>
    /// The empty first line makes the text begin with a line break, which Usage relies on when it
    /// appends this to Options.
    /// </summary>
    public const string DevelopmentKeys = """

        Keys of the development build:
          F4   how the host's surveys end: asked, completed, closed, not ready
          F5   a rewarded ad               F6   an interstitial ad
          F7   the banner on or off        F8   the survey wall
          F9   resend the host's messages to the game
          F10  the widget gallery          F11  the developer panels
          F12  the log console
          The frame-rate figures at the foot of the screen open the test menu
          when clicked, and can be dragged out of the way.
        """;

    /// <summary>
    /// Nothing ties this text to the switch in Parse, so a new option has to be added to both.
    /// </summary>
    private const string Options = """
        Usage: Quorvane [options]
          --headless         run without a window
          --frames N         quit after N frames
          --screenshot FILE  save the last of those frames as a PNG file
          --data-dir FOLDER  keep the player's files in this folder
          --level N          play level N (development build only)
          --measure SECONDS  draw as fast as possible and print the frame rate, allocations and memory
          --measure-screens LIST  what --measure measures, in order: map, board, play, cashout, closes,
                             each with its own seconds after a colon if wished (board:10); board at first
          --full-draw        with --measure, draw every frame in full, without the copy of its still back
          --help             show this text
        """;

    /// <summary>The options, and in a development build its keys.</summary>
    public static string Usage => Application.IsDevelopmentBuild ? Options + DevelopmentKeys : Options;

    public bool ShowHelp { get; private init; }

    public bool Headless { get; private init; }

    /// <summary>
    /// Null sets no limit: Program then runs up to int.MaxValue frames.
    /// </summary>
    public int? Frames { get; private init; }

    public int? Level { get; private init; }

    public string? ScreenshotPath { get; private init; }

    /// <summary>How long to measure the uncapped frame rate for, once loading is over.</summary>
    public int? MeasureSeconds { get; private init; }

    /// <summary>The screens measured, in the order measured.</summary>
    public string MeasureScreens { get; private init; } = MeasuredScreen.Board;

    /// <summary>Whether a measured run draws every frame in full, for the figure of what the copy of its still back saves.</summary>
    public bool FullDraw { get; private init; }

    public string DataFolder { get; private init; } = CommandLine.LocalDataFolder("Quorvane");

    /// <exception cref="FormatException">The arguments make no sense; the message says why.</exception>
    public static LaunchOptions Parse(IEnumerable<string> arguments)
    {
        // Only the arms of options that take a value call value(). The guarded "--level" arm must
        // stay above the plain one, which would otherwise refuse the option in development builds
        // too.
        LaunchOptions parsed = CommandLine.Parse(arguments, new LaunchOptions(), (options, name, value) => name switch
        {
            "--help" => options with { ShowHelp = true },
            "--headless" => options with { Headless = true },
            "--frames" => options with { Frames = ParseCount(name, value()) },
            "--level" when Application.IsDevelopmentBuild => options with { Level = ParseCount(name, value()) },
            "--level" => throw new FormatException("--level needs the development build."),
            "--screenshot" => options with { ScreenshotPath = value() },
            "--measure" => options with { MeasureSeconds = ParseCount(name, value()) },
            "--measure-screens" => options with { MeasureScreens = value() },
            "--full-draw" => options with { FullDraw = true },
            "--data-dir" => options with { DataFolder = Path.GetFullPath(value()) },
            _ => throw new FormatException($"Unknown option {name}."),
        });

        // The screens are compared with the default by value, so "--measure-screens board" passes
        // even without --measure.
        if (parsed is { MeasureSeconds: null } and ({ FullDraw: true } or { MeasureScreens: not MeasuredScreen.Board }))
        {
            throw new FormatException("--measure-screens and --full-draw need --measure.");
        }

        // Parsed here only so that a bad list fails before a window opens; Program parses the text
        // again when it measures.
        _ = MeasuredScreen.ParseList(parsed.MeasureScreens, parsed.MeasureSeconds ?? 1);

        // The picture is of the last counted frame: with --frames 10, Program runs 1, then 8, then
        // captures the tenth.
        return parsed is { ScreenshotPath: not null } and ({ Frames: null } or { Headless: true })
            ? throw new FormatException("--screenshot needs --frames and a window.")
            : parsed;
    }

    /// <summary>
    /// TryParse also fails on overflow, so "0", "-3" and "3000000000" all get this message.
    /// </summary>
    private static int ParseCount(string name, string text) => int.TryParse(text, out int count) && count > 0
        ? count
        : throw new FormatException($"{name} needs a whole number above 0, not '{text}'.");
}
