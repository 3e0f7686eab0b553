/*
 * Exercises the demo components: a state machine and the orc built on it, a following camera, a
 * table, a timeline tool and a compression sample. The constructor boots the game for each test,
 * and most scenes are put together by hand from bare objects. The helpers at the end supply a
 * one-second animation, a state that logs its calls, and a reader that blocks until released.
 */
using Engine.Animation;
using Engine.UI;
using K4os.Compression.LZ4;
using Vindu;

namespace Quorvane.Tests;

public sealed class DemoTests : IDisposable
{
    private readonly GameHarness _game = new();

    public DemoTests() => _game.BootWithoutLoadingForm();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void TheStateMachineWrapsItsNumbersAndIgnoresAStateBeyondItsCapacity()
    {
        var log = new List<string>();
        // The capacity is 2, so the third state is not stored and "c" never shows up in the log.
        var machine = new FsmManager(2);
        machine.AddState(new Probe("a", log));
        machine.AddState(new Probe("b", log));
        machine.AddState(new Probe("c", log));

        machine.ChangeState(1);
        // 2 wraps round to 0 and enters "a". Changing to 0 next picks the state that is already
        // running, which is left and entered again rather than skipped.
        machine.ChangeState(2);
        machine.ChangeState(0);
        machine.Update();

        Assert.Equal(["enter b", "leave b", "enter a", "leave a", "enter a", "update a"], log);
    }

    [Fact]
    public void TheSampleRunsOnAAndAnAttackEndsInIdleAfterASecondOfFrames()
    {
        var orc = new GameObject("Orc");
        Animator animator = orc.AddComponent<Animator>();
        OrcCtrl ctrl = orc.AddComponent<OrcCtrl>();
        // A frame passes first so that the component is running before the key is pressed.
        _game.Step();

        _game.Play(input => input.Tap(Key.A));
        Assert.Equal(4, animator.GetInt("StateIndex"));

        ctrl.ChangeState(4);
        Assert.Equal(5, animator.GetInt("StateIndex"));
        // The two waits put the change between 0.9 and 1.1 seconds after the attack began; 1 is
        // the index of idle.
        _game.StepSeconds(0.9f);
        Assert.Equal(5, animator.GetInt("StateIndex"));
        _game.StepSeconds(0.2f);
        Assert.Equal(1, animator.GetInt("StateIndex"));
    }

    /// <summary>
    /// The camera starts at the origin and its goal is 8 above and 4 behind the target, at (0, 8,
    /// 4). The share covered is four times the frame time, at most 1: 0.125 s goes half way to (0,
    /// 4, 2), 0.25 s arrives, and 0.5 s must not overshoot.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.125f, 4f)]
    public void TheCameraCatchesUpByItsShareOfTheWay(float frame, float left)
    {
        var camera = new GameObject("Main Camera");
        var follow = new GameObject("Follow").AddComponent<BaseCameraFollow>();
        var target = new GameObject("Target");
        target.Transform.Position = new Vector3(0f, 0f, 8f);
        follow.SetTarget(target.Transform);
        follow.ActiveCamera = true;

        _game.Step(delta: frame);
        follow.cameraFollow();

        Assert.Equal(new Vector3(0f, 8f - left, 4f - left / 2f), camera.Transform.Position);
    }

    [Fact]
    public void TheTableSampleNamesAndNumbersItsCells()
    {
        var scroll = new GameObject("Scroll", typeof(RectTransform), typeof(Image), typeof(ScrollView));
        ((RectTransform)scroll.Transform).SizeDelta = new Vector2(400, 300);
        var table = new GameObject("Table", typeof(RectTransform));
        // The table stays inactive while its components are added and filled, so they first become
        // active with their view, count and template set.
        table.SetActive(false);
        table.Transform.SetParent(scroll.Transform, false);
        scroll.GetComponent<ScrollView>()!.Content = (RectTransform)table.Transform;
        var item = new GameObject("Template", typeof(RectTransform));
        item.Transform.SetParent(table.Transform, false);
        new GameObject("Text", typeof(RectTransform), typeof(Text)).Transform.SetParent(item.Transform, false);
        CUITableView view = table.AddComponent<CUITableView>();
        TableViewDemo demo = table.AddComponent<TableViewDemo>();
        (demo.table, demo.count, demo.itemPfb) = (view, 6, item);
        table.SetActive(true);

        _game.Step(3);

        // The template is hidden and only its copies are shown. Cells count from 0, so the last of
        // six is Item_5 with the text 5.
        Assert.False(item.ActiveSelf);
        Assert.Equal("5", table.Transform.Find("Item_5")!.Find("Text")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void TheTimelineToolBakesAnAnimatorAndLaysAMarkerAtEveryStep()
    {
        // The curve of the clip names its object by the path "Tip", so the tip has to be a child
        // of the animated actor under that name.
        var actor = new GameObject("Actor");
        var tip = new GameObject("Tip");
        tip.Transform.SetParent(actor.Transform, false);
        Animator animator = actor.AddComponent<Animator>();
        animator.Animations = new AnimationSet
        {
            Default = "Rise",
            Clips = [Rise()],
        };
        animator.Play("Rise");
        var container = new GameObject("Markers");
        AniRunningTimeHandler tool = new GameObject("Tool").AddComponent<AniRunningTimeHandler>();
        (tool.m_animator, tool.aniType, tool.fps, tool.curSpeed) =
            (animator, AniRunningTimeHandler.AniType.Animator, 10f, 0.25f);
        (tool.markerObj, tool.forwardObj, tool.markerContainer) =
            (new GameObject("Marker"), tip.Transform, container.Transform);
        _game.Step();

        // Baking records the clip first, so the tool can then be set to any time in it. Half of
        // the one-second clip puts the tip at half of its rise of 10.
        tool.BakeAnimator();
        Assert.Equal(1f, tool.recorderStopTime, 3);
        tool.UpdateAni(0.5f);
        Assert.Equal(5f, tip.Transform.LocalPosition.Y, 2);

        tool.Init();
        List<Transform> markers = tool.CreateMarkerList();
        // Steps of 0.25 s through a clip of 1 s give four markers, numbered from 1.
        Assert.Equal(["Marker_1", "Marker_2", "Marker_3", "Marker_4"], markers.Select(marker => marker.Name));
        // Laying the markers runs through the animation, and the running time is back at the start
        // afterwards.
        Assert.Equal(0f, tool.GetRunningTime());
        Assert.All(markers, marker => Assert.Same(container.Transform, marker.Parent));

        // The container is empty at once, with no frame in between.
        tool.CleanMarkerList();
        Assert.Equal(0, container.Transform.ChildCount);
    }

    [Fact]
    public void TheHighestPointIsTheFirstSampleThatDoesNotRise()
    {
        AniRunningTimeHandler tool = new GameObject("Tool").AddComponent<AniRunningTimeHandler>();
        tool.forwardObj = new GameObject("Tip").Transform;

        // The tool remembers heights between calls, so the samples must be taken once and in
        // order. The first one counts as a rise; 3 after 3 doesn't rise and is already reported.
        bool[] answers = [.. new[] { 1f, 3f, 3f, 2f }.Select(height =>
        {
            tool.forwardObj.LocalPosition = new Vector3(0f, height, 0f);
            return tool.IsHeightestInAnimation();
        })];

        Assert.Equal([false, false, true, true], answers);
    }

    [Fact]
    public void TheCompressionDemoGivesBackEveryByte()
    {
        using var folder = new TemporaryFolder();
        // The bytes repeat every 251 places, which gives a large file that compresses well, next
        // to a very short text.
        folder.Write("a.bin", [.. Enumerable.Range(0, 9_000_000).Select(i => (byte)(i * 31 % 251))]);
        folder.Write("b.txt", "hello hello hello");
        // Runlz4 takes no path, so its file has to be set before the call.
        Settings.Override(Lz4Demo.FileSetting, Path.Combine(folder.Path, "b.txt"));

        // Nothing is read from these three calls, so they can fail the test only by throwing.
        Lz4Demo.EmptyTest(LZ4Level.L00_FAST);
        Lz4Demo.WholeFileTest(LZ4Level.L09_HC, folder.Path);
        Lz4Demo.BlockTest(LZ4Level.L00_FAST, folder.Path);
        Assert.True(Lz4Demo.Runlz4());
    }

    [Fact]
    public async Task TheCompressionDemoWaitsForItsLineWithoutHoldingTheFrames()
    {
        using var folder = new TemporaryFolder();
        folder.Write("b.txt", "hello");
        Settings.Override(Lz4Demo.FolderSetting, folder.Path);
        var line = new BlockingReader();
        // If the demo read its line on this thread, the call would not return, since the reader
        // blocks until Release.
        Task run = new GameObject("Lz4").AddComponent<Lz4Demo>().Run(line);

        _game.Step(5);
        Assert.False(run.IsCompleted);

        line.Release();
        // The time limit turns a run that never ends into a failure instead of a hang.
        await run.WaitAsync(TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// The tip's Y goes in a straight line from 0 to 10 within one second, so its height at any
    /// time is ten times the time.
    /// </summary>
    private static AnimationClip Rise() => new()
    {
        Name = "Rise",
        Length = 1f,
        Curves =
        [
            new AnimationCurve { Path = "Tip", Property = AnimatedProperty.Y, Times = [0f, 1f], Values = [0f, 10f] },
        ],
    };

    /// <summary>
    /// Writes each call with its state's name to a list shared by the probes, so that the order
    /// across states can be checked.
    /// </summary>
    private sealed class Probe(string name, List<string> log) : FsmBase
    {
        public override void OnEnter() => log.Add($"enter {name}");

        public override void OnLeave() => log.Add($"leave {name}");

        public override void Update() => log.Add($"update {name}");
    }

    /// <summary>
    /// Stands in for a console at which nobody has typed yet. Once released it stays released, so
    /// later reads return an empty line at once.
    /// </summary>
    private sealed class BlockingReader : TextReader
    {
        private readonly ManualResetEventSlim _line = new();

        public void Release() => _line.Set();

        public override string? ReadLine()
        {
            _line.Wait();
            return "";
        }
    }
}
