/*
 * Holds the colours that the drawing code shares, written as 0xRRGGBB numbers and made opaque when
 * the static fields are set. Brushes.Solid spends a whole Tone on one body: Light, Base and Dark
 * shade it and Outline rims it. Tones are values, so a caller can vary one through a with
 * expression and leave the palette's own untouched.
 */
namespace Quorvane.ArtBuilder;

/// <summary>The shades of one material, from its lit side to its outline.</summary>
internal readonly record struct Tone(SKColor Light, SKColor Base, SKColor Dark, SKColor Outline)
{
    /// <summary>
    /// Runs while Palette's static fields are still being set, which works because Rgb reads none
    /// of them.
    /// </summary>
    public Tone(uint light, uint body, uint dark, uint outline)
        : this(Palette.Rgb(light), Palette.Rgb(body), Palette.Rgb(dark), Palette.Rgb(outline))
    {
    }
}

/// <summary>Every colour of the game's art.</summary>
internal static class Palette
{
    // The tile tones, in ColorTileType order. Each is built round its tile's chain colour.
    public static readonly Tone Indigo = new(0x8E9BFF, 0x4E56CF, 0x363880, 0x23245C);
    public static readonly Tone Teal = new(0x9AF5EC, 0x35C4C4, 0x238A92, 0x14585F);
    public static readonly Tone Orange = new(0xFFD98A, 0xFF9A4A, 0xF26A30, 0xA63F17);
    public static readonly Tone Violet = new(0xEED4FF, 0xBB8CE8, 0x8F62C0, 0x593685);
    public static readonly Tone Red = new(0xFFA6A6, 0xF6505D, 0xCF2A4A, 0x871635);
    public static readonly Tone Lime = new(0xE2F8A0, 0x9FCF4E, 0x6E9F36, 0x40661F);

    public static readonly Tone Gold = new(0xFFF6B0, 0xFFCE33, 0xF39A14, 0xA85A0C);
    public static readonly Tone Green = new(0xB0F276, 0x5CC93B, 0x339A2E, 0x1E6524);
    public static readonly Tone Blue = new(0x9ADFFF, 0x3BA7F5, 0x2272D2, 0x174891);
    public static readonly Tone Plum = new(0xA98BEE, 0x7655CC, 0x53389F, 0x33206B);
    public static readonly Tone Pink = new(0xFFD3EA, 0xFF86C0, 0xE9529C, 0xA32A6B);
    public static readonly Tone Cream = new(0xFFFFFF, 0xFFF6E4, 0xF3DDB9, 0xC39A6B);
    public static readonly Tone Steel = new(0xEDF1F7, 0xADB6C8, 0x7A849C, 0x474E66);
    public static readonly Tone Coal = new(0x8E8CB8, 0x45426B, 0x292744, 0x17152B);
    public static readonly Tone Timber = new(0xF5C583, 0xD9974F, 0xAD6A30, 0x6B3A18);
    public static readonly Tone Cocoa = new(0xB07850, 0x7E4A2C, 0x5A301B, 0x3A1D10);
    public static readonly Tone Sponge = new(0xFFEDB8, 0xF9CB7A, 0xE0A04E, 0x94571F);
    public static readonly Tone Hedge = new(0x7BD66A, 0x35A552, 0x1E7A45, 0x11492F);
    public static readonly Tone Frost = new(0xF0FCFF, 0xA9E4FC, 0x6CC0F0, 0x4A9CD8);

    public static readonly SKColor White = SKColors.White;
    public static readonly SKColor Ink = Rgb(0x2E1F4F);
    public static readonly SKColor CellLight = Rgb(0xFFF8EA);
    public static readonly SKColor CellDark = Rgb(0xF7E8D0);
    public static readonly SKColor FarHill = Rgb(0xD3B8F5);
    public static readonly SKColor MiddleHill = Rgb(0x6FD6B8);
    public static readonly SKColor Meadow = Rgb(0x8FD968);
    public static readonly SKColor[] Sky = [Rgb(0x4FA8F2), Rgb(0x7CC8FA), Rgb(0xB9E2FC), Rgb(0xFFDDEA), Rgb(0xFFE9CF)];

    /// <summary>
    /// Sets the alpha byte to FF, since a bare 0xRRGGBB number would be fully transparent: 0x2E1F4F
    /// becomes 0xFF2E1F4F.
    /// </summary>
    public static SKColor Rgb(uint rgb) => new(0xFF000000 | rgb);

    /// <summary>
    /// Scales the alpha the colour already has, so repeated fades multiply, and drops the fraction:
    /// White.Fade(0.35f) has alpha 89, from 255 x 0.35 = 89.25. Keep opacity between 0 and 1, or
    /// the result no longer fits a byte.
    /// </summary>
    public static SKColor Fade(this SKColor color, float opacity) => color.WithAlpha((byte)(color.Alpha * opacity));
}
