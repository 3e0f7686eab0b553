namespace Engine;

/// <summary>Something the cameras draw in the world: by sorting layer, then sorting order, then far to near.</summary>
public abstract class Renderer : Behaviour
{
    [Serialized]
    public int SortingLayer { get; set; }

    [Serialized]
    public int SortingOrder { get; set; }

    /// <summary>Null draws plainly.</summary>
    [Serialized]
    public Material? Material { get; set; }

    /// <summary>The world-space box around what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Draws the object in its local coordinates, once a frame for each camera that sees its layer.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>The flat world-space box around a rectangle in local coordinates.</summary>
    protected Bounds BoundsOf(Rect area)
    {
        Rect box = area.BoundsAfter(Transform.LocalToWorld);
        return new Bounds(new Vector3(box.Center, Transform.Position.Z), new Vector3(box.Size, 0f));
    }

    protected override void OnEnable() => Stage.Current.Renderers.Add(this);

    protected override void OnDisable()
    {
        Stage.Current.Renderers.Remove(this);
        RankedBy = null;
    }
}
