using System.Globalization;

namespace Quorvane.App;

/// <summary>One screen of a measured run, and how long it is measured for.</summary>
internal readonly record struct MeasuredScreen(string Name, double Seconds)
{
    /// <summary>The level map.</summary>
    public const string Map = "map";

    /// <summary>The board left alone.</summary>
    public const string Board = "board";

    /// <summary>The board played: chains dragged, tiles cleared and falling.</summary>
    public const string Play = "play";

    /// <summary>The cash-out form opened from the board, with its first-time guide.</summary>
    public const string CashOut = "cashout";

    /// <summary>The cash-out form opened and closed twenty times, memory read after the 2nd and the 20th close.</summary>
    public const string Closes = "closes";

    private static readonly string[] Names = [Map, Board, Play, CashOut, Closes];

    /// <summary>Reads "board,play:60,closes": each screen for its own seconds, or the run's.</summary>
    /// <exception cref="FormatException">A name is unknown or its seconds are not a number above 0.</exception>
    public static MeasuredScreen[] ParseList(string text, double seconds) =>
    [
        .. text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries).Select(item =>
        {
            string[] parts = item.Split(':');
            return !Names.Contains(parts[0]) ? throw new FormatException(
                    $"--measure-screens knows {string.Join(", ", Names)}, not '{parts[0]}'.")
                : parts.Length == 1 ? new MeasuredScreen(parts[0], seconds)
                : parts.Length == 2 && double.TryParse(parts[1], CultureInfo.InvariantCulture, out double own) && own > 0
                    ? new MeasuredScreen(parts[0], own)
                    : throw new FormatException($"'{item}' needs seconds above 0 after its colon.");
        }),
    ];
}
