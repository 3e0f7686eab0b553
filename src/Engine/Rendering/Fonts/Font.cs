namespace Engine;

/// <summary>A regular and a bold typeface. Characters they lack come from the fallback font.</summary>
public sealed class Font : EngineObject
{
    private const string DefaultPath = "Fonts/Nunito";
    private const string FallbackPath = "Fonts/DejaVuSans";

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

    private static Font Fallback => field ??= LoadShipped(FallbackPath);

    /// <summary>Whether the character is drawn as itself rather than as an empty box.</summary>
    public bool CanDraw(int codePoint, bool bold = false) => Find(codePoint, bold).Glyph != 0;

    /// <summary>The bold face is the file beside the regular one whose name ends in "-Bold", if there is one.</summary>
    internal static Font Read(AssetFile file) =>
        new(file, Runtime.Current.Assets.FindFile($"{file.ResourcePath}-Bold.ttf"));

    internal (Typeface Face, int Glyph) Find(int codePoint, bool bold)
    {
        Typeface face = (bold ? _bold : _regular).Value;
        int glyph = face.GlyphOf(codePoint);
        return glyph != 0 || this == Fallback ? (face, glyph) : Fallback.Find(codePoint, bold);
    }

    private static Lazy<Typeface> Open(AssetFile file) => new(() => new Typeface(file.ReadBytes()));

    private static Font LoadShipped(string path) =>
        Resources.Load<Font>(path) ?? throw new ContentException($"The font \"{path}\" is missing.");
}
