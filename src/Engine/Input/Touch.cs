namespace Engine;

/// <summary>A finger on the screen, numbered from 0.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position);
