using Engine.UI;

namespace Quorvane;

/// <summary>The frame around the screen that fills as a chain grows; <see cref="PlayerInputSystem"/> drives it.</summary>
public sealed partial class GameScreen
{
    /// <summary>Bottom left, top left, top right, bottom right; the bottom ones rise above a banner.</summary>
    public List<Image> horizontalLineList = [];

    /// <summary>Left upper, left lower, right upper, right lower.</summary>
    public List<Image> verticalLineList = [];

    /// <summary>Shown in the chain's colour while a loop is closed.</summary>
    public Image fillBg = null!;

    /// <summary>The rectangle the frame fits.</summary>
    public RectTransform fillCanvasRectTransform = null!;
}
