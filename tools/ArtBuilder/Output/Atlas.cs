using static System.FormattableString;

namespace Quorvane.ArtBuilder;

/// <summary>Packs drawings into one image and writes the list of its sprites beside it.</summary>
internal static class Atlas
{
    private const int Width = 1024;
    private const int Padding = 6;
    private const int PixelsPerUnit = 100;

    /// <param name="path">Where to write, without an extension.</param>
    /// <param name="drawings">The sprites, in the order they are listed.</param>
    /// <param name="layout">
    /// The layout size the sprites are drawn for pixel for pixel, where that is known: in a smaller window the game keeps
    /// a smaller copy of the atlas on the graphics card.
    /// </param>
    public static void Save(string path, IReadOnlyList<Drawing> drawings, (int Width, int Height)? layout = null)
    {
        var corners = Pack(drawings);
        var sheet = new Sheet(Width, drawings.Max(drawing => corners[drawing.Name].Y + drawing.Height) + Padding);
        foreach (var drawing in drawings)
        {
            sheet.Stamp(drawing, corners[drawing.Name], Padding);
        }

        sheet.Save(path + ".png");
        var sprites = drawings.Select(drawing => Describe(drawing, corners[drawing.Name]));
        string reference = layout is (int width, int height)
            ? Invariant($"\n  \"referenceResolution\": [{width}, {height}],")
            : "";
        File.WriteAllText(path + ".atlas.json", $$"""
            {
              "pixelsPerUnit": {{PixelsPerUnit}},{{reference}}
              "sprites": [
                {{string.Join(",\n    ", sprites)}}
              ]
            }

            """);
    }

    /// <summary>Lays the drawings out in rows, tallest first.</summary>
    private static Dictionary<string, SKPointI> Pack(IEnumerable<Drawing> drawings)
    {
        var corners = new Dictionary<string, SKPointI>();
        int x = 0, top = 0, bottom = 0;
        foreach (var drawing in drawings.OrderByDescending(drawing => drawing.Height))
        {
            if (x + drawing.Width + 2 * Padding > Width)
            {
                (x, top) = (0, bottom);
            }

            corners.Add(drawing.Name, new SKPointI(x + Padding, top + Padding));
            x += drawing.Width + 2 * Padding;
            bottom = Math.Max(bottom, top + drawing.Height + 2 * Padding);
        }

        return corners;
    }

    private static string Describe(Drawing drawing, SKPointI corner)
    {
        string rect = $"\"rect\": [{corner.X}, {corner.Y}, {drawing.Width}, {drawing.Height}]";
        string pivot = drawing.Pivot is { } p ? Invariant($", \"pivot\": [{p.X}, {p.Y}]") : "";
        string border = drawing.Border is { } b ? $", \"border\": [{b.Left}, {b.Bottom}, {b.Right}, {b.Top}]" : "";
        return $"{{\"name\": \"{drawing.Name}\", {rect}{pivot}{border}}}";
    }
}
