/*
 * Covers three older UI helpers: the state stack of UIFrame, the child lookup of UIConfigLegacy
 * and the opening and closing of screens through UIBase. The probes write each state callback into
 * one static log, which TakeLog empties as it reads, so every check sees just the calls since the
 * one before. The other two tests load the small Screen template that the harness serves from
 * memory.
 */
using Engine.UI;
using Vindu;

namespace Quorvane.Tests;

/// <summary>A state that writes its calls, with its name, into a shared log.</summary>
public sealed class StateProbe(string name, List<string> log) : UIState
{
    public override void OnRegister() => log.Add($"register {name}");

    public override void OnRemove() => log.Add($"remove {name}");

    public override void OnEnter() => log.Add($"enter {name}");

    public override void OnExit() => log.Add($"exit {name}");

    public override void OnPause() => log.Add($"pause {name}");

    public override void OnResume() => log.Add($"resume {name}");
}

/// <summary>A frame that registers the states 1 and 2 when it is made.</summary>
public sealed class FrameProbe : UIFrame
{
    /// <summary>
    /// Static because the frame is created by AddComponent and registers its states during that
    /// call, before a test could hand it a list.
    /// </summary>
    public static List<string> Log { get; } = [];

    public override void OnInitState()
    {
        RegisterState(1, new StateProbe("1", Log));
        RegisterState(2, new StateProbe("2", Log));
    }
}

public sealed class LegacyFrameTests : IDisposable
{
    private const string Screen = """
        { "components": { "Canvas": { "SortingOrder": 5 } }, "children": [{ "name": "Panel", "children": [{ "name": "Title", "components": { "Text": {} } }] }] }
        """;

    /// <summary>
    /// The key without its ".template.json" ending is the path that the tests load,
    /// "Legacy/Screen".
    /// </summary>
    private readonly GameHarness _game = new(new HarnessOptions { Files = { ["Legacy/Screen.template.json"] = Screen } });

    public LegacyFrameTests()
    {
        _game.BootWithoutLoadingForm();
        // The static log outlives each test instance, so entries left by an earlier test are
        // dropped here.
        FrameProbe.Log.Clear();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void StatesEnterPauseResumeAndExitInStackOrder()
    {
        FrameProbe frame = new GameObject("Frame").AddComponent<FrameProbe>();
        Assert.Equal(["register 1", "register 2"], TakeLog());

        frame.PushState(1);
        frame.PushState(2);
        // State 1 is already on the stack, so pushing it again resumes it instead of entering it,
        // yet it still takes a third place.
        frame.PushState(1);
        Assert.Equal(["enter 1", "pause 1", "enter 2", "pause 2", "resume 1"], TakeLog());
        Assert.Equal(3, frame.GetStateCount());

        frame.PopState();
        Assert.Equal(["exit 1", "resume 2"], TakeLog());

        // An unregistered id yields null and leaves the top state unpaused, as the empty log
        // shows.
        Assert.Null(frame.PushState(7));
        frame.UnregisterState(7);
        Assert.Empty(TakeLog());
        Assert.Throws<ArgumentException>(() => frame.RegisterState(1, new StateProbe("again", FrameProbe.Log)));

        EngineObject.DestroyImmediate(frame.GameObject);
        // Destroying the frame first pops the stack from the top, with the usual resume in
        // between, and only then removes the registered states.
        Assert.Equal(["exit 2", "resume 1", "exit 1", "remove 1", "remove 2"], TakeLog());
        Assert.Throws<InvalidOperationException>(() => frame.GetTopState());
    }

    [Fact]
    public void ChildrenAreFoundByPathOnceAndRemembered()
    {
        GameObject root = EngineObject.Instantiate(Resources.Load<GameObject>("Legacy/Screen")!);
        var config = new UIConfigLegacy(root.Transform, "Panel");

        Text? title = config.Get<Text>("Screen/Panel/Title");
        // After the rename a fresh search for the old path would fail, so the match below can only
        // come from the remembered result.
        root.Transform.Find("Panel/Title")!.Name = "Renamed";

        Assert.NotNull(title);
        Assert.Same(title.GameObject, config["Screen/Panel/Title"]);
        Assert.Null(config.Get("Panel/Missing"));
    }

    [Fact]
    public void EachOpenedScreenIsNumberedInFrontOfTheLast()
    {
        int closes = 0;
        UIBase.Instance.OpenUIFrome("Legacy/Screen", null, 1);
        GameObject second = UIBase.Instance.OpenUIFrome("Legacy/Screen", () => closes++, 1)!;

        // The number given on opening replaces the template's own sorting order of 5.
        Assert.Equal(10002, second.GetComponent<Canvas>()!.SortingOrder);
        Assert.Null(UIBase.Instance.OpenUIFrome("Legacy/Missing", null, 1));

        UIBase.Instance.CloseUIFrome(second);
        UIBase.Instance.CloseUIFrome(null);
        _game.Step();
        // The engine's == treats a destroyed object as null although the reference is still set,
        // so Assert.Null would not do.
        Assert.True(second == null);
        Assert.Equal(2, closes);
    }

    private static List<string> TakeLog()
    {
        // Copied before the clear, which would otherwise empty the returned list as well.
        List<string> calls = [.. FrameProbe.Log];
        FrameProbe.Log.Clear();
        return calls;
    }
}
