namespace Engine.UI;

/// <summary>The room kept free inside the edges of a layout group.</summary>
[Serializable]
public readonly record struct Padding(
    [property: Serialized] int Left,
    [property: Serialized] int Right,
    [property: Serialized] int Top,
    [property: Serialized] int Bottom)
{
    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;

    public int Along(Axis axis) => axis == Axis.Horizontal ? Horizontal : Vertical;
}
