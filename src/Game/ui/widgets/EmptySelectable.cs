using Engine.UI;

/// <summary>Draws nothing, yet the pointer hits its rectangle.</summary>
public sealed class EmptySelectable : Graphic
{
    protected override void Draw(Painter painter) { }
}
