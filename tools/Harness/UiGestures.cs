using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Operates the UI as a player does: through the scripted pointer and the event system.</summary>
public static class UiGestures
{
    /// <summary>Clicks the active object with the name or '/' path; see <see cref="GameObject.Find"/>.</summary>
    public static void Click(this EngineHarness engine, string path) => engine.Click(Find(path));

    public static void Click(this EngineHarness engine, Component target) => engine.Click(target.GameObject);

    /// <summary>Clicks the object's centre. Fails if the pointer would hit something else there.</summary>
    public static void Click(this EngineHarness engine, GameObject target)
    {
        engine.Step(delta: 0f);
        if (!target.IsReachable())
        {
            string hit = HitAt(target.ScreenCenter())?.Path ?? "nothing";
            string found = EventSystem.Current is null ? "no event system" : hit;
            throw new InvalidOperationException($"A click on '{target.Transform.Path}' would find {found}.");
        }

        engine.Play(input => input.Click(target.ScreenCenter()));
    }

    /// <summary>Clicks an input field and types at the end of its text.</summary>
    public static void TypeInto(this EngineHarness engine, string path, string text)
    {
        engine.Click(path);
        engine.Play(input => input.Tap(Key.End).Type(text));
    }

    /// <summary>Drags from the object's centre by so many screen pixels and holds still before letting go.</summary>
    public static void Drag(this EngineHarness engine, string path, Vector2 by)
    {
        Vector2 start = Find(path).ScreenCenter();
        engine.Play(input => input.Press(start).MoveTo(start + by / 2f).MoveTo(start + by));
        engine.StepSeconds(0.5f);
        engine.Play(input => input.Release());
    }

    /// <summary>Whether a press on the object's centre would land on it or on something inside it.</summary>
    public static bool IsReachable(this GameObject target) =>
        EventSystem.Current is not null && HitAt(target.ScreenCenter()) is { } hit && hit.IsChildOf(target.Transform);

    public static Vector2 ScreenCenter(this GameObject target) => ((RectTransform)target.Transform).ScreenRect().Center;

    /// <summary>The frontmost UI object at a screen point.</summary>
    public static Transform? HitAt(Vector2 point)
    {
        var hits = new List<RaycastResult>();
        EventSystem.RaycastAll(new PointerEvent { Position = point }, hits);
        return hits.Count > 0 ? hits[0].GameObject.Transform : null;
    }

    private static GameObject Find(string path) =>
        GameObject.Find(path) ?? throw new InvalidOperationException($"There is no active object '{path}'.");
}
