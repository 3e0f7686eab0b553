/*
 * Records the object's world position in LateUpdate whenever it has moved, and draws a rectangle
 * between each two neighbouring points. A stretch ages from the time of its newer point, its width
 * going from StartWidth to EndWidth while its alpha falls. Disabling empties the track.
 */
namespace Engine;

/// <summary>A streak along the way its object has just come, in world units.</summary>
public sealed class TrailRenderer : Renderer
{
    /// <summary>Where the object has been and when, oldest first.</summary>
    private readonly List<(Vector2 Place, float Time)> _track = [];

    /// <summary>The width at the object.</summary>
    [Serialized]
    public float StartWidth { get; set; } = 0.2f;

    /// <summary>The width at the tail.</summary>
    [Serialized]
    public float EndWidth { get; set; }

    /// <summary>The seconds a stretch takes to fade away.</summary>
    [Serialized]
    public float Lifetime { get; set; } = 0.3f;

    [Serialized]
    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            // The current position keeps the array from being empty, on which Aggregate would
            // throw.
            Vector2[] places = [Transform.Position.AsVector2(), .. _track.Select(point => point.Place)];
            var box = Rect.FromMinMax(places.Aggregate(Vector2.Min), places.Aggregate(Vector2.Max));
            Vector2 size = box.Size + new Vector2(Math.Max(StartWidth, EndWidth));
            return new Bounds(new Vector3(box.Center, Transform.Position.Z), new Vector3(size, 0f));
        }
    }

    protected internal override void Draw(Painter painter)
    {
        painter.UseWorldSpace();
        for (int i = 1; i < _track.Count; i++)
        {
            Vector2 from = _track[i - 1].Place;
            Vector2 step = _track[i].Place - from;
            // With a lifetime of 0.3, a stretch 0.15 seconds old gets 0.5: the default widths give
            // 0.1, and the alpha is halved.
            float age = Scalar.InverseLerp(0f, Lifetime, Time.Elapsed - _track[i].Time);
            float width = float.Lerp(StartWidth, EndWidth, age);
            Matrix3x2 placement = Matrix3x2.CreateRotation(MathF.Atan2(step.Y, step.X)) with { Translation = from };
            Color color = Color with { A = Color.A * (1f - age) };
            painter.DrawSprite(null, new Rect(0f, -width / 2f, step.Length(), width), color, placement);
        }
    }

    protected override void LateUpdate()
    {
        // The oldest point is where the stretch to the second one begins, so it goes only once the
        // second has expired. One point stays, from which the next stretch starts.
        while (_track.Count > 1 && Time.Elapsed - _track[1].Time >= Lifetime)
        {
            _track.RemoveAt(0);
        }

        Vector2 place = Transform.Position.AsVector2();
        if (_track.Count == 0 || _track[^1].Place != place)
        {
            _track.Add((place, Time.Elapsed));
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Points left here would join the old place to wherever the object is enabled again.
        _track.Clear();
    }
}
