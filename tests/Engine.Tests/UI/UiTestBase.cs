using Engine.UI;

namespace Quorvane.Tests;

/// <summary>An engine with an event system and an overlay canvas whose units are screen pixels.</summary>
public abstract class UiTestBase : IDisposable
{
    protected UiTestBase()
    {
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        Root = AddCanvas("Root");
    }

    protected EngineHarness Harness { get; } = new();

    protected EventSystem Events { get; }

    protected Canvas Root { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Harness.Dispose();
    }

    protected static Canvas AddCanvas(string name) =>
        new GameObject(name, typeof(Canvas), typeof(GraphicRaycaster)).GetComponent<Canvas>()!;

    /// <summary>Adds a plain image whose area is measured from its parent's bottom left.</summary>
    protected static RectTransform AddBox(Component parent, string name, Rect area)
    {
        var rect = (RectTransform)new GameObject(name, typeof(Image)).Transform;
        rect.SetParent(parent.Transform, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        (rect.OffsetMin, rect.OffsetMax) = (area.Min, area.Max);
        return rect;
    }

    protected static T Add<T>(Component parent, string name, Rect area)
        where T : Component => AddBox(parent, name, area).GameObject.AddComponent<T>();

    /// <summary>Puts one of the test project's templates on the canvas and lets a frame pass.</summary>
    protected T Show<T>(string template)
        where T : class
    {
        GameObject shown = EngineObject.Instantiate(Resources.Load<GameObject>(template)!, Root.Transform);
        Harness.Step();
        return shown.GetComponentInChildren<T>()!;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, found {actual}.");
}
