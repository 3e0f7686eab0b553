using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Builds small scenes and reads back what a frame drew.</summary>
public abstract class DrawingTest : IDisposable
{
    protected EngineHarness Harness { get; } = new();

    public void Dispose()
    {
        Harness.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Add<T>(Component? parent = null)
        where T : Component
    {
        var created = new GameObject(typeof(T).Name);
        created.Transform.SetParent(parent?.Transform, worldPositionStays: false);
        return created.AddComponent<T>();
    }

    /// <summary>A sprite on a texture of its own, so that its draw call can be told from the others.</summary>
    protected static Sprite NewSprite(string name = "", int size = 100)
    {
        var texture = Texture.FromBitmap(new Bitmap(size, size));
        texture.Name = name;
        return new Sprite(texture);
    }

    protected static Image AddImage(Component parent, string name = "")
    {
        Image image = Add<Image>(parent);
        image.Sprite = NewSprite(name);
        return image;
    }

    protected static Rect BoxAround(IEnumerable<Vertex> vertices) => Rect.FromMinMax(
        vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Min),
        vertices.Select(vertex => vertex.Position).Aggregate(Vector2.Max));

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");

    protected static void AssertNear(Rect expected, Rect actual)
    {
        AssertNear(expected.Min, actual.Min);
        AssertNear(expected.Max, actual.Max);
    }

    protected DrawBatch[] DrawFrame()
    {
        Harness.Step();
        return Screen.LastFrame.Batches.ToArray();
    }

    protected Vertex[] DrawVertices() => [.. DrawFrame().SelectMany(batch => batch.Vertices.ToArray())];

    /// <summary>The names of the textures in the order a frame draws them.</summary>
    protected string DrawNames() => string.Join(' ', DrawFrame().Select(batch => batch.State.Texture.Name));
}
