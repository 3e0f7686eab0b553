namespace Engine;

/// <summary>A regular and a bold typeface. Characters they lack come from the fallback font.</summary>
public sealed class Font : EngineObject
{
    private const string DefaultPath = "Fonts/Nunito";
    private static readonly string[] FallbackPaths = ["Fonts/DejaVuSans", "Fonts/WenQuanYiMicroHei"];

    private readonly Lazy<Typeface> _regular;
    private readonly Lazy<Typeface> _bold;

    private Font(AssetFile regular, AssetFile? bold)
    {
        Name = regular.Name;
        _regular = Open(regular);
        _bold = bold is null ? _regular : Open(bold);
    }

    /// <summary>The font of every text that names none.</summary>
    public static Font Default => field ??= LoadShipped(DefaultPath);

    /// <summary>How far above the baseline the middle of a line lies, as a fraction of the font size.</summary>
    internal float Middle => _regular.Value.Middle;

    /// <summary>Where characters the font lacks come from, in order: symbols and scripts, then Chinese.</summary>
    private static Font[] Fallbacks => field ??= [.. FallbackPaths.Select(LoadShipped)];

    /// <summary>Whether the character is drawn as itself rather than as an empty box.</summary>
    public bool CanDraw(int codePoint, bool bold = false) => Find(codePoint, bold).Glyph != 0;

    /// <summary>The bold face is the file beside the regular one whose name ends in "-Bold", if there is one.</summary>
    internal static Font Read(AssetFile file) =>
        new(file, Runtime.Current.Assets.FindFile($"{file.ResourcePath}-Bold.ttf"));

    /// <summary>The glyph in this font or the first fallback that has it; else the first fallback's empty box.</summary>
    internal (Typeface Face, int Glyph) Find(int codePoint, bool bold)
    {
        (Typeface Face, int Glyph) own = FindOwn(codePoint, bold);
        if (own.Glyph != 0 || Array.IndexOf(Fallbacks, this) >= 0)
        {
            return own;
        }

        foreach (Font fallback in Fallbacks)
        {
            if (fallback.FindOwn(codePoint, bold) is { Glyph: not 0 } found)
            {
                return found;
            }
        }

        return Fallbacks[0].FindOwn(codePoint, bold);
    }

    private (Typeface Face, int Glyph) FindOwn(int codePoint, bool bold)
    {
        Typeface face = (bold ? _bold : _regular).Value;
        return (face, face.GlyphOf(codePoint));
    }

    private static Lazy<Typeface> Open(AssetFile file) => new(() => new Typeface(file.ReadBytes()));

    private static Font LoadShipped(string path) =>
        Resources.Load<Font>(path) ?? throw new ContentException($"The font \"{path}\" is missing.");
}
