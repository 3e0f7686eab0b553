/*
 * Checks when behaviours receive their hooks, from scene load to quit, and what happens when a
 * hook throws, destroys, moves or loads something. Probes report to the static Probe.Heard, which
 * fills _calls in the order the hooks run. A test sets up objects, may attach a reaction with On,
 * steps the engine, and then compares the whole record through Expect. Because Expect also clears
 * the record, a second Expect covers just what happened since the first.
 */
using System.Collections;
using Engine.Backend;

namespace Quorvane.Tests;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// Short enough that the few frames of a test never add up to a fixed step, so no Fixed call
    /// appears in the expected strings.
    /// </summary>
    private const float NoFixedStep = 0.001f;

    /// <summary>
    /// Must stay above _engine: field initialisers run in this order, and listening has to begin
    /// before the engine does anything.
    /// </summary>
    private readonly List<string> _calls = Probe.Listen();
    /// <summary>
    /// "asleep" is inactive and so never reports. "Broken" names a component that does not exist,
    /// which makes its load fail.
    /// </summary>
    private readonly EngineHarness _engine = new(new HarnessOptions
    {
        Files =
        {
            ["Scenes/First.scene.json"] = """
                { "children": [
                  { "name": "a", "components": { "Probe": {} }, "children": [
                    { "name": "child", "components": { "Probe": {} } },
                    { "name": "asleep", "active": false, "components": { "Probe": {} } } ] },
                  { "name": "b", "components": { "Probe": {} } } ] }
                """,
            ["Scenes/Second.scene.json"] = """{ "children": [{ "name": "c", "components": { "Probe": {} } }] }""",
            ["Scenes/Broken.scene.json"] = """{ "children": [{ "name": "d", "components": { "Nope": {} } }] }""",
        },
    });

    public void Dispose()
    {
        // Cleared before the engine goes, so that hooks run during shutdown cannot set off a
        // test's reactions.
        Probe.Heard = null;
        _engine.Dispose();
    }

    [Fact]
    public void HooksRunInOrderFromSceneLoadToQuit()
    {
        SceneManager.SceneLoaded += name => _calls.Add($"loaded:{name}");
        // Found despite the lower-case spelling; the event reports the name as the file has it.
        SceneManager.LoadScene("first");
        Expect("a.Awake a.Enable child.Awake child.Enable b.Awake b.Enable loaded:First");

        Probe b = GameObject.Find("b")!.GetComponent<Probe>()!;
        // Passing the component keeps its whole object: b outlives the next load, while a does
        // not.
        EngineObject.KeepAcrossScenes(b);
        b.StartRoutine(ReportNextFrame());
        GameObject child = GameObject.Find("/a/child")!;
        // Destruction waits for the end of the frame, so the child still gets its Start, updates
        // and Late, and is gone before the end-of-frame routine resumes.
        EngineObject.Destroy(child);
        Assert.False(child == null);
        _engine.Step(delta: 0.021f);
        Expect("a.Start child.Start b.Start a.Fixed child.Fixed b.Fixed a.Update child.Update b.Update routine "
            + "a.Late child.Late b.Late child.Disable child.Destroy endOfFrame");
        Assert.True(child == null);

        SceneManager.LoadScene("Second");
        Expect("a.Disable a.Destroy c.Awake c.Enable loaded:Second");

        // Everyone hears Quit before anyone is disabled or destroyed.
        _engine.Runtime.Dispose();
        Expect("b.Quit c.Quit b.Disable b.Destroy c.Disable c.Destroy");

        IEnumerator ReportNextFrame()
        {
            yield return null;
            _calls.Add("routine");
            yield return new WaitForEndOfFrame();
            _calls.Add("endOfFrame");
        }
    }

    [Fact]
    public void CreationWaitsForTheFirstActivationAndStartForTheFirstEnabling()
    {
        var holder = new GameObject("a");
        holder.SetActive(false);
        Probe probe = holder.AddComponent<Probe>();
        // Set while the holder is inactive, so activation brings Awake alone; Enable and Start
        // wait for the probe to be enabled.
        probe.Enabled = false;
        Expect("");

        holder.SetActive(true);
        _engine.Step(delta: NoFixedStep);
        Expect("a.Awake");

        probe.Enabled = true;
        _engine.Step(delta: NoFixedStep);
        // Going off and on again repeats Disable and Enable but not Start.
        holder.SetActive(false);
        holder.SetActive(true);
        _engine.Step(delta: NoFixedStep);
        Expect("a.Enable a.Start a.Update a.Late a.Disable a.Enable a.Update a.Late");
    }

    [Fact]
    public void AFailingHookIsLoggedAndTheOthersStillRun()
    {
        Spawn("a", "b");
        On("a.Update", () => throw new InvalidOperationException("boom"));

        _engine.Step(delta: NoFixedStep);

        // The probe whose Update threw still gets its Late in the same frame.
        Expect("a.Update b.Update a.Late b.Late");
        Assert.Equal(["a (Probe): boom"], _engine.TakeErrors());
    }

    [Fact]
    public void ChangesDuringAPassNeitherSkipNorRepeatAnyone()
    {
        Spawn("a", "b", "c");
        // All this happens while the Update pass is under way: a is removed, b is switched off
        // before its turn, and c must not be skipped. The new object misses this pass but joins
        // the frame for Start and Late.
        On("a.Update", () =>
        {
            EngineObject.DestroyImmediate(GameObject.Find("a"));
            GameObject.Find("b")!.SetActive(false);
            _ = new GameObject("new", typeof(Probe));
        });

        _engine.Step(delta: NoFixedStep);

        Expect("a.Update a.Disable a.Destroy b.Disable new.Awake new.Enable c.Update new.Start c.Late new.Late");
    }

    [Fact]
    public void AnObjectDestroyedInItsCreationHookIsNeverEnabled()
    {
        On("a.Awake", () => EngineObject.DestroyImmediate(GameObject.Find("a")));

        var doomed = new GameObject("a", typeof(Probe));
        _engine.Step();

        // There is no Disable, since the object was never enabled.
        Expect("a.Awake a.Destroy");
        Assert.True(doomed == null && doomed!.Transform == null);
    }

    [Fact]
    public void AChildThatADestructionHookMovesAwayLivesOn()
    {
        var parent = new GameObject("a", typeof(Probe));
        Probe child = new GameObject("b").AddComponent<Probe>();
        child.Transform.SetParent(parent.Transform);
        // The hook runs while b is still a child of a; once moved out, b must escape the
        // destruction of its former parent.
        On("a.Destroy", () => child.Transform.SetParent(null));

        EngineObject.DestroyImmediate(parent);

        Assert.True(child.IsActiveAndEnabled);
        Assert.DoesNotContain("b.Destroy", _calls);
    }

    [Fact]
    public void ASceneAskedForInsideAFrameComesNextFrameAndABrokenOneChangesNothing()
    {
        Spawn("a");
        // Outside a frame the failure reaches the caller at once, and the final record shows that
        // a was left in place.
        Assert.Throws<ContentException>(() => SceneManager.LoadScene("Broken"));
        Assert.Throws<ContentException>(() => SceneManager.LoadScene("Missing"));
        On("a.Update", () => SceneManager.LoadScene("Second"));

        // The first frame finishes with a.Late; the second swaps the scenes before it updates, so
        // c gets a full frame.
        _engine.Step(2, NoFixedStep);

        Expect("a.Update a.Late a.Disable a.Destroy c.Awake c.Enable c.Start c.Update c.Late");
    }

    [Theory]
    [InlineData(false, "a.Focus(False) a.Pause(True)")]
    [InlineData(true, "a.Focus(False) a.Pause(True) a.Update a.Late")]
    public void MinimisingPausesUnlessTheGameRunsInTheBackground(bool runInBackground, string expected)
    {
        Spawn("a");
        Application.RunInBackground = runInBackground;
        var backend = (HeadlessBackend)_engine.Backend;

        // Losing focus is reported before the pause. Update and Late follow if the game may run in
        // the background, and on restoring they resume within the same frame.
        backend.Window = WindowState.Default with { HasFocus = false, IsMinimized = true };
        _engine.Step(delta: NoFixedStep);
        Expect(expected);

        backend.Window = WindowState.Default;
        _engine.Step(delta: NoFixedStep);
        Expect("a.Focus(True) a.Pause(False) a.Update a.Late");
    }

    private void Spawn(params string[] names)
    {
        Array.ForEach(names, name => _ = new GameObject(name, typeof(Probe)));
        // Runs one frame so that Awake, Enable and Start are over, then forgets them; tests that
        // spawn begin their record at Update.
        _engine.Step(delta: NoFixedStep);
        _calls.Clear();
    }

    /// <summary>
    /// The reaction is added behind the list's own Add, so the call is recorded before the reaction
    /// runs or throws. It stays attached until Dispose clears Heard.
    /// </summary>
    private static void On(string call, Action reaction) => Probe.Heard += heard =>
    {
        if (heard == call)
        {
            reaction();
        }
    };

    private void Expect(string calls)
    {
        Assert.Equal(calls, string.Join(' ', _calls));
        _calls.Clear();
    }
}
