/*
 * Operates a form of controls in a real window and checks both their values and what is drawn.
 * Screenshots from before and after the input are compared object by object through Differs, and a
 * last one shows the dropdown open.
 */
using Engine.UI;

namespace Quorvane.Tests;

/// <summary>Every control in one form, operated in a real window.</summary>
public sealed class GalleryTests
{
    [WindowFact]
    public void TheControlsRespondAndTheWindowShowsIt()
    {
        using var engine = new EngineHarness(Screenshot.InWindow());
        EngineObject.Instantiate(Resources.Load<GameObject>("Controls/Gallery")!);
        int saves = 0;
        // The count shows that one click runs the handler exactly once.
        Find<Button>("Save").Clicked.Add(() => saves++);
        engine.Step(2);
        Screenshot before = Screenshot.Take(engine, "controls-fresh");

        engine.Click("Sound");
        engine.Drag("Knob", new Vector2(130, 0));
        engine.Drag("Russian", new Vector2(0, 45));
        engine.Click("Save");
        engine.TypeInto("Account", "a.rather.long.mailbox.name.that.scrolls @example.org");
        engine.TypeInto("Name", "Анна Lee");
        Screenshot after = Screenshot.Take(engine, "controls-used");

        Assert.Equal((1, "Анна Lee"), (saves, Find<InputField>("Name").Value));
        Assert.All(["Name", "Account", "Sound", "Knob", "List"], name => Assert.True(Differs(before, after, name)));
        // These were not touched, so a change here would mean that input or drawing had spilled
        // over from another control.
        Assert.All(["Title", "Language", "Buttons"], name => Assert.False(Differs(before, after, name)));

        engine.Click("Language");
        engine.Step();
        // The comparison is with the screenshot taken while the dropdown was closed, so the
        // difference comes from its opening.
        Assert.True(Differs(after, Screenshot.Take(engine, "controls-dropdown"), "Options"));
        engine.Click("Русский");
        Assert.Equal(1, Find<Dropdown>("Language").Value);
    }

    private static T Find<T>(string name)
        where T : class => GameObject.Find(name)!.GetComponent<T>()!;

    /// <summary>Whether any pixel on the line across the middle of the object has changed.</summary>
    private static bool Differs(Screenshot a, Screenshot b, string name)
    {
        // Casting drops fractions, so an X of 10.5 and a width of 20.9 test columns 10 to 29.
        // Colours must match exactly, and a change off the middle line goes unseen.
        Rect area = Find<RectTransform>(name).ScreenRect();
        return Enumerable.Range((int)area.X, (int)area.Width)
            .Select(x => new Vector2(x, area.Center.Y))
            .Any(point => a.At(point) != b.At(point));
    }
}
