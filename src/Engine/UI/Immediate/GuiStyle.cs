namespace Engine.UI;

/// <summary>How an immediate-mode control looks: its background (none for a label) and its text.</summary>
public sealed record GuiStyle(Color? Background, Color TextColor, float FontSize, TextAnchor Alignment)
{
    public static GuiStyle Button { get; } =
        new(new Color(0.86f, 0.86f, 0.88f, 1f), new Color(0.2f, 0.2f, 0.2f, 1f), 28f, TextAnchor.MiddleCenter);

    public static GuiStyle Label { get; } = new(null, Color.White, 24f, TextAnchor.MiddleLeft);

    public static GuiStyle Box { get; } =
        new(new Color(0.11f, 0.06f, 0.23f, 0.9f), Color.White, 24f, TextAnchor.MiddleLeft);

    public static GuiStyle TextField { get; } =
        new(new Color(1f, 1f, 1f, 0.95f), new Color(0.1f, 0.1f, 0.1f, 1f), 24f, TextAnchor.MiddleLeft);

    /// <summary>A picture drawn under the text, tinted by <see cref="Background"/>.</summary>
    public Sprite? BackgroundSprite { get; init; }
}
