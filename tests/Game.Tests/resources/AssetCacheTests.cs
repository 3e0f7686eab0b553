/*
 * Checks how ABSystem caches, counts, sweeps and steps assets, using loose files in place of
 * bundles. Load and LoadAsync wrap the manager's two entry points for prefabs, and Cache shows the
 * handles it keeps under a key of type and path. Asynchronous work moves on only as the harness
 * steps frames, so the frame counts in these tests are part of what they check. The sweep tests
 * rely on the order of Retain and Release calls before time passes or Sweep is called.
 */
using System.Globalization;
using AB;
using Common;

namespace Quorvane.Tests;

public sealed class AssetCacheTests : IDisposable
{
    private const string Dialog = "Form/Canvas_Dialog";

    private readonly GameHarness _game = new(new HarnessOptions
    {
        Files =
        {
            [Dialog + ".template.json"] = """{ "components": { "RectTransform": {} } }""",
            ["Broken.template.json"] = """{ "components": { "NoSuchComponent": {} } }""",
            ["Notes.txt"] = "hello",
        },
    });

    /// <summary>
    /// Field initializers run in textual order, and the GameObject needs the running engine, so
    /// this must stay below _game.
    /// </summary>
    private readonly ABSystem _manager = new GameObject("Assets").AddComponent<ABSystem>();
    private readonly object _holder = new();

    private static Dictionary<string, CAsset> Cache => ABSystem.ui.bundle.assetCache;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The key is the type's name, an underscore and the path in lower case, so "NOTES" is found
    /// under eText_notes. The last two cases find no sprite and no file: the handle is still done
    /// and cached, but has no object and reports progress 0.
    /// </summary>
    [Theory]
    [InlineData(enResType.ePrefab, Dialog, "ePrefab_form/canvas_dialog", typeof(GameObject))]
    [InlineData(enResType.eObject, Dialog, "eObject_form/canvas_dialog", typeof(GameObject))]
    [InlineData(enResType.eText, "NOTES", "eText_notes", typeof(TextAsset))]
    [InlineData(enResType.eSprite, "Atlas/Board#Color1", "eSprite_atlas/board#color1", typeof(Sprite))]
    [InlineData(enResType.eSprite, "Notes", "eSprite_notes", null)]
    [InlineData(enResType.ePrefab, "Form/Missing", "ePrefab_form/missing", null)]
    public void AnImmediateLoadIsDoneAndCachedByTypeAndPath(enResType type, string path, string key, Type? kind)
    {
        CAsset asset = _manager.LoadImme(AbTag.Null, type, path)!;

        Assert.Same(asset, Cache[key]);
        Assert.True(asset.IsDone());
        Assert.Equal(kind, asset.resObject?.GetType());
        Assert.Equal(kind == null ? 0f : 1f, asset.Progress());
        Assert.Equal($"[AB.CAsset]{key},IsLoadImme = True", asset.ToString());
    }

    [Fact]
    public void OneKeyHasOneHandleWhateverTheCaseOrTheCulture()
    {
        CAsset asset = Load(Dialog);
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR"); // Its lower-case I has no dot.
        try
        {
            // Lowered by Turkish rules, DIALOG would become "dıalog" and miss the cached key, so
            // getting the same handle shows that the culture plays no part.
            Assert.Same(asset, Load("FORM/CANVAS_DIALOG"));
        }
        finally
        {
            // Restored even when the assertion fails, so that Turkish rules don't leak into later
            // code.
            CultureInfo.CurrentCulture = before;
        }

        // The type is part of the key, so the same path asked for as another type gets a handle of
        // its own.
        Assert.NotSame(asset, _manager.LoadImme(AbTag.Null, enResType.eObject, Dialog));
        Assert.NotNull(asset.Get<RectTransform>());
        Assert.True(asset.Instantiate().ActiveInHierarchy);
    }

    [Fact]
    public void AFailedLoadReachesItsCallerAndLeavesNothingBehind()
    {
        // The template names an unknown component, so building it throws to the caller, and the
        // entry must not stay in the cache.
        Assert.Throws<ContentException>(() => Load("Broken"));
        Assert.Throws<ArgumentOutOfRangeException>(() => _manager.LoadAsync("", enResType.eInvalid, Dialog, null));
        Assert.Empty(Cache);

        // A missing file is no error at load time; it shows when the handle is instantiated. This
        // comes after the check for an empty cache because the load leaves an entry.
        Assert.Throws<InvalidOperationException>(() => Load("Form/Missing").Instantiate());
    }

    [Fact]
    public void ABundlePathIsNotFound()
    {
        List<CAsset?> answers = [];

        Assert.Null(_manager.LoadImme(AbTag.Global, enResType.ePrefab, "Assets/A.prefab"));
        // The callback must still run, once and with null, so that a caller waiting on it learns
        // of the failure.
        Assert.Null(_manager.LoadAsync(AbTag.Global, enResType.ePrefab, "assets/b.prefab", answers.Add));

        Assert.Null(Assert.Single(answers));
        Assert.Empty(Cache);
        Assert.Equal(["asset资源未打进包:assets/a.prefab", "asset资源未打进包:assets/b.prefab"], _game.TakeErrors());
    }

    [Fact]
    public void TextsCountByValueAndOtherReferencersByIdentity()
    {
        CAsset asset = Load(Dialog);
        Load(Dialog, AbTag.Global);
        Load(Dialog, AbTag.Global);
        // A separate string with the same text adds no holder. The load with the Null tag added
        // none either, so the count is 1.
        asset.Retain(new string(AbTag.Global));
        Assert.Equal(1, asset.retainCount);

        // The two versions are equal but are separate objects, so each counts: 1 + 2 = 3.
        asset.Retain(new Version(1, 0));
        asset.Retain(new Version(1, 0));
        Assert.Equal(3, asset.retainCount);
    }

    [Fact]
    public void AReleasedHandleIsSweptAfterFiveRealSecondsAndTurnsInvalid()
    {
        CAsset asset = Load(Dialog);
        var kept = new PoolItemHandle<CAsset>(asset);
        asset.Retain(_holder);
        asset.Release(_holder);
        // A second release by the same holder finds nothing to remove and must do no harm.
        asset.Release(_holder);
        // With scaled time, 4.9 seconds would count as 14.7 and the handle would be gone at the
        // first check.
        Time.TimeScale = 3f;

        _game.StepSeconds(4.9f);
        Assert.True(kept.Validate());
        _game.StepSeconds(0.2f);
        Assert.False(kept.Validate());
        Assert.Empty(Cache);

        // The pool outlives a test, so it may hold older handles before this one.
        CAsset[] reused = [.. Enumerable.Range(0, ClassPool<CAsset>.GetPoolCount()).Select(i => LoadAsync($"New{i}"))];
        // The pool's size is read before the loads begin, so they empty it exactly. The handle
        // returned last is taken last.
        Assert.Same(asset, reused[^1]);
        Assert.False(asset.IsDone());
        // The object is in use again, but for another asset, so a handle from its earlier life
        // must stay invalid.
        Assert.False(kept.Validate());
    }

    [Fact]
    public void TheSweepSparesWhatIsHeldLoadingOrWasNeverReleased()
    {
        CAsset untouched = Load("Untouched");
        CAsset retaken = Load("Retaken");
        retaken.Release(_holder);
        retaken.Retain(_holder);
        CAsset loading = LoadAsync("Loading");
        loading.Release(_holder);
        CAsset twoTags = Load("TwoTags", AbTag.Game);
        Load("TwoTags", AbTag.Map);
        Load("OneTag", AbTag.Game);
        // Takes the Game tag off both assets. OneTag has no holder left, while the Map tag still
        // holds TwoTags.
        _manager.ClearAssetTag(AbTag.Game);

        // A direct call doesn't wait for the five seconds, so OneTag goes at once.
        ABSystem.ui.bundle.Sweep();
        Assert.Equal([untouched, retaken, loading, twoTags], Cache.Values.ToHashSet());

        _manager.RemoveAssetTag(AbTag.Map, twoTags);
        _game.StepSeconds(6f);
        // The loading handle has finished by now and has no holder, yet it stays: a release during
        // loading doesn't mark it for a later sweep.
        Assert.Equal([untouched, retaken, loading], Cache.Values.ToHashSet());
    }

    [Fact]
    public void CallbacksRunOnceInOrderAndAtOnceOnADoneHandle()
    {
        List<string> calls = [];
        CAsset asset = LoadAsync(Dialog, loaded => calls.Add("first " + loaded?.resPrefab?.Name));
        LoadAsync(Dialog, _ => calls.Add("second"));
        // An immediate load of a path that is already loading returns the pending handle and
        // doesn't force it to finish.
        Assert.False(Load(Dialog).IsDone());
        Assert.Equal(0f, asset.Progress());

        _game.Step(2);
        // The callbacks were used up when the load finished, so invoking again must add no calls.
        asset.DoneInvoke();
        LoadAsync(Dialog, _ => calls.Add("late"));

        Assert.Equal(["first Canvas_Dialog", "second", "late"], calls);
        Assert.Equal(1f, asset.Progress());
    }

    [Fact]
    public void EightLoadsRunAtOnceAndTheNinthFollows()
    {
        CAsset[] assets = [.. Enumerable.Range(0, 9).Select(i => LoadAsync($"Missing{i}"))];
        var states = new List<(int Running, int Done)>();

        for (int frame = 0; frame < 3; frame++)
        {
            _game.Step();
            states.Add((AbTask.cur_asset_async_num, assets.Count(asset => asset.IsDone())));
        }

        // Frame one starts eight loads. Frame two finishes them, which makes room for the ninth,
        // and frame three finishes that. A missing file also ends as done.
        Assert.Equal([(8, 0), (1, 8), (0, 9)], states);
    }

    [Fact]
    public void NothingAdvancesOnEverySixthFrame()
    {
        _game.Step(4);
        int doneInFrame = 0;
        LoadAsync(Dialog, _ => doneInFrame = Time.FrameCount);

        _game.Step(4);

        // A load takes two active frames. Asked for after frame 4, it starts in 5, frame 6 is
        // idle, and it finishes in 7 instead of 6.
        Assert.Equal(7, doneInFrame);
    }

    [Fact]
    public void APassEndsAfterASecondOfStepsWhileCallbacksAreFree()
    {
        var clock = new ManualTime();
        _manager.Clock = clock;
        SlowTask[] tasks = [.. Enumerable.Range(0, 5).Select(_ => new SlowTask(clock))];
        _manager.abAsyncLoadList.AddRange(tasks);

        _game.Step();
        // Steps cost 500 ms each, so the pass goes on at 1000 and stops at 1500, after three
        // tasks. If the 5000 ms callbacks counted, it would stop after the first.
        Assert.Equal(tasks[3..], _manager.abAsyncLoadList);
        _game.Step();
        Assert.Empty(_manager.abAsyncLoadList);
    }

    [Fact]
    public void ALoadStartedByACallbackIsSteppedInTheSamePass()
    {
        // The callback adds to the task list while the pass is walking it. The second load is
        // already running after the same frame, so the pass must reach entries added on the way.
        LoadAsync("First", _ => LoadAsync("Second"));

        _game.Step(2);

        Assert.Equal(1, AbTask.cur_asset_async_num);
    }

    private CAsset Load(string path, string tag = AbTag.Null) => _manager.LoadImme(tag, enResType.ePrefab, path)!;

    private CAsset LoadAsync(string path, Action<CAsset?>? onDone = null) =>
        _manager.LoadAsync(AbTag.Null, enResType.ePrefab, path, onDone)!;

    private sealed class ManualTime : TimeProvider
    {
        public long Milliseconds { get; set; }

        /// <summary>
        /// One timestamp unit is a millisecond, and time stands still until a task moves it.
        /// </summary>
        public override long TimestampFrequency => 1000;

        public override long GetTimestamp() => Milliseconds;
    }

    /// <summary>Finishes in one step of 500 ms, and its callbacks take ten times as long.</summary>
    private sealed class SlowTask(ManualTime clock) : AbTask
    {
        public override bool Step()
        {
            clock.Milliseconds += 500;
            // False means that no work is left, so the pass goes on to the callbacks and drops the
            // task.
            return false;
        }

        public override void DoneInvoke() => clock.Milliseconds += 5000;

        public override bool IsDone(bool bRecursively) => true;

        public override float Progress(bool bRecursively) => 1f;

        /// <summary>
        /// Stepping has no call for reference counts here, so a call throws instead of passing
        /// unnoticed.
        /// </summary>
        public override void Retain(object referencer) => throw new NotSupportedException();

        public override void Release(object referencer, bool bRecursively) => throw new NotSupportedException();
    }
}
