namespace Engine;

/// <summary>A component that is drawn in world space.</summary>
public abstract class Renderer : Behaviour
{
    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }
}
