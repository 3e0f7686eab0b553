/// <summary>Markup replacement, and colours to and from hexadecimal text.</summary>
public sealed class StringUtils
{
    private static readonly (string Mark, string Tag)[] s_markup =
    [
        ("#B#", "<b>"), ("#Be#", "</b>"), ("#I#", "<i>"), ("#Ie#", "</i>"),
        ("#SIs#", "<size="), ("#SIv#", ">"), ("#SIe#", "</size>"),
        ("#COs#", "<color="), ("#COv#", ">"), ("#COe#", "</color>"),
    ];

    /// <summary>Turns marks such as "#B#" into rich-text tags.</summary>
    public static string ReplaceChar(string? text) =>
        s_markup.Aggregate(text ?? "", (result, pair) => result.Replace(pair.Mark, pair.Tag));

    /// <summary>Always empty: no text depends on the player's sex.</summary>
    public static string GetPersonBySex(string? text) => "";

    /// <summary>"RRGGBBAA", each channel rounded with halves to even.</summary>
    public static string ColorToHex(Color color) =>
        $"{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}{ToByte(color.A):X2}";

    /// <summary>Reads the "RRGGBBAA" at the start of a text.</summary>
    /// <exception cref="FormatException">The text does not begin with eight hexadecimal digits.</exception>
    public Color HexToColor(string hex) => hex.Length >= 8 && Color.TryParse("#" + hex[..8], out Color color)
        ? color
        : throw new FormatException($"\"{hex}\" is not a colour of the form RRGGBBAA.");

    private static int ToByte(float channel) => (int)MathF.Round(channel * 255f, MidpointRounding.ToEven);
}
