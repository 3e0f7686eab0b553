namespace Engine;

/// <summary>One rendition of a glyph; the size, the shift to the right and the outline are in pixels.</summary>
internal readonly record struct GlyphKey(Typeface Face, int Glyph, float Size, float Shift, float Outline);

/// <summary>Where a rendition lies in the atlas, and the pixels it covers around the pen.</summary>
internal readonly record struct GlyphImage(Texture Page, Rect Uv, Rect Area);

/// <summary>Glyphs rasterised on demand at the size they have on screen, packed in rows into shared textures.</summary>
internal sealed class GlyphAtlas
{
    /// <summary>Larger text is magnified from this size, so that any glyph fits a page.</summary>
    public const float LargestSize = 256f;

    public const float WidestOutline = 24f;

    // Half height: a screen's texts take a fifth of a page like this, and any rendition still fits one. Each page is
    // twice in memory, once to edit and once on the graphics card, a byte a pixel in both.
    private const int PageWidth = 1024;
    private const int PageHeight = 512;
    private const int MostPages = 8;

    private readonly Dictionary<GlyphKey, GlyphImage> _images = [];
    private Texture? _page;
    private int _pages;
    private int _x;
    private int _rowTop;
    private int _rowBottom;

    public GlyphImage Get(in GlyphKey key)
    {
        if (!_images.TryGetValue(key, out GlyphImage image))
        {
            int margin = 1 + (int)MathF.Ceiling(key.Outline);
            GlyphShape shape = key.Face.Rasterise(key.Glyph, key.Size, key.Shift, margin);
            _images[key] = image = Pack(key.Outline > 0f ? shape.Grow(key.Outline) : shape);
        }

        return image;
    }

    private GlyphImage Pack(GlyphShape shape)
    {
        if (_x + shape.Width > PageWidth)
        {
            (_x, _rowTop) = (0, _rowBottom);
        }

        if (_page is null || _rowTop + shape.Height > PageHeight)
        {
            _page = StartPage();
        }

        for (int y = 0; y < shape.Height; y++)
        {
            shape.Coverage.AsSpan(y * shape.Width, shape.Width).CopyTo(_page.EditRow(_rowTop + y)[_x..]);
        }

        Rect uv = _page.UvOf(new Rect(_x, _rowTop, shape.Width, shape.Height));
        _x += shape.Width;
        _rowBottom = Math.Max(_rowBottom, _rowTop + shape.Height);
        return new GlyphImage(_page, uv, shape.Area);
    }

    private Texture StartPage()
    {
        // Resizing the window leaves renditions behind that nothing shows; those still needed simply come back.
        if (++_pages > MostPages)
        {
            _images.Clear();
            _pages = 1;
        }

        (_x, _rowTop, _rowBottom) = (0, 0, 0);
        return Texture.CreateEditable(PageWidth, PageHeight, grey: true);
    }
}
