namespace Engine;

/// <summary>A triangle corner as the graphics device takes it.</summary>
/// <param name="Position">In screen pixels.</param>
/// <param name="Uv">From 0 to 1 across the texture, y up.</param>
/// <param name="Tint">Premultiplied colour, red in the lowest byte and alpha in the highest.</param>
public readonly record struct Vertex(Vector2 Position, Vector2 Uv, uint Tint);
