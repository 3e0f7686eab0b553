using System.Globalization;

namespace Engine;

/// <summary>The look of a run of text; without a colour it has the colour of the whole text.</summary>
internal readonly record struct TextStyle(float Size, bool Bold, bool Italic, Color? Color = null);

/// <summary>Follows the nesting tags b, i, color and size through a text. Anything else in brackets is text.</summary>
internal sealed class RichText
{
    private readonly List<(char Tag, TextStyle Before)> _open = [];

    public TextStyle Style { get; private set; }

    public void Restart(TextStyle style)
    {
        _open.Clear();
        Style = style;
    }

    /// <summary>Applies the tag that the text starts with and returns its length, or 0 when there is none.</summary>
    public int ReadTag(ReadOnlySpan<char> text)
    {
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        return end > 1 && (Open(text[1..end]) || Close(text[1..end])) ? end + 1 : 0;
    }

    private static Color? ParseColor(ReadOnlySpan<char> text) => text.Trim('"') switch
    {
        "white" => Color.White,
        "black" => Color.Black,
        "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
        "red" => new Color(1f, 0f, 0f),
        "orange" => new Color(1f, 0.65f, 0f),
        "yellow" => new Color(1f, 1f, 0f),
        "green" => new Color(0f, 0.5f, 0f),
        "blue" => new Color(0f, 0f, 1f),
        var other => Color.TryParse(other, out Color color) ? color : null,
    };

    private static int? ParseSize(ReadOnlySpan<char> text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int size) ? size : null;

    private bool Open(ReadOnlySpan<char> tag)
    {
        TextStyle? style = tag switch
        {
            "b" => Style with { Bold = true },
            "i" => Style with { Italic = true },
            _ when tag.StartsWith("color=") => Style with { Color = ParseColor(tag[6..]) ?? Style.Color },
            _ when tag.StartsWith("size=") => Style with { Size = ParseSize(tag[5..]) ?? Style.Size },
            _ => null,
        };
        if (style is null)
        {
            return false;
        }

        _open.Add((tag[0], Style));
        Style = style.Value;
        return true;
    }

    private bool Close(ReadOnlySpan<char> tag)
    {
        if (tag is not ("/b" or "/i" or "/color" or "/size"))
        {
            return false;
        }

        for (int i = _open.Count - 1; i >= 0; i--)
        {
            if (_open[i].Tag == tag[1])
            {
                Style = _open[i].Before;
                _open.RemoveRange(i, _open.Count - i);
                break;
            }
        }

        return true;
    }
}
