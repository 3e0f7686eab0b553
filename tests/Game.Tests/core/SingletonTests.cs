/*
 * Checks four singleton bases: one created and destroyed by explicit calls, one carried by a scene
 * component, one built lazily under competing threads, and one whose lazy components share a
 * holder object. Small nested classes derive from these bases and log or count their Init and
 * UnInit calls, so the tests can see how often and when the hooks ran.
 */
using Framework;

namespace Quorvane.Tests;

public sealed class SingletonTests : IDisposable
{
    private readonly EngineHarness _engine = new(new HarnessOptions { Files = { ["Scenes/Empty.scene.json"] = "{}" } });

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void AManagerExistsOnlyBetweenCreationAndDestruction()
    {
        // Destroying a manager that does not exist does nothing.
        Manager.DestroyInstance();
        Assert.False(Manager.HasInstance());

        Manager.CreateInstance();
        Manager first = Manager.Instance;
        // Keeps the existing manager and does not run Init again, as the single Init entry checked
        // below shows.
        Manager.CreateInstance();
        Manager.DestroyInstance();
        // Reading Instance after destruction gives null and does not create a new manager.
        Assert.Equal((false, null), (Manager.HasInstance(), (Manager?)Manager.Instance));
        Assert.Equal(["Init, registered", "UnInit, registered"], first.Calls);

        Manager.CreateInstance();
        Assert.NotSame(first, Manager.Instance);
    }

    [Fact]
    public void ALaterCopyOfASceneSingletonSwitchesOffAndLeavesTheFirstAlone()
    {
        Root first = new GameObject("first").AddComponent<Root>();
        Root copy = new GameObject("copy").AddComponent<Root>();
        Assert.Equal((true, false), (first.Enabled, copy.Enabled));

        // The copy was switched off when added and never ran Init, so destroying it neither runs
        // UnInit nor clears the first one's registration.
        EngineObject.DestroyImmediate(copy);
        Assert.Same(first, Root.Instance);

        // Ending the runtime destroys the first component, which then runs UnInit and gives up its
        // registration.
        _engine.Runtime.Dispose();
        Assert.False(Root.HasInstance);
        Assert.Equal(["Init", "UnInit"], first.Calls);
        Assert.Empty(copy.Calls);
    }

    [Fact]
    public void RacingThreadsGetOneLazySingleton()
    {
        var seen = new Slow[8];

        Parallel.For(0, seen.Length, i => seen[i] = Slow.Instance);

        Assert.Equal(1, Assert.Single(seen.Distinct()).InitCount);
    }

    [Fact]
    public void LazyComponentsShareAHolderThatSurvivesScenesUnlessTheSceneHasOne()
    {
        Clock clock = Clock.Instance;
        Assert.Same(clock.GameObject, Runner.Instance.GameObject);
        Assert.Same(clock.GameObject, Clock.Carrier);

        SceneManager.LoadScene("Empty");
        // The holder outlives the scene change and is the only root object, since the loaded scene
        // is empty.
        Assert.Equal("SingletonManager", Assert.Single(SceneManager.GetRootObjects()).Name);

        clock.DestroyInstance();
        // Moves past the frame in which the old clock is destroyed, before a new one is placed.
        _engine.Step();
        Clock placed = new GameObject("placed").AddComponent<Clock>();
        Assert.Same(placed, Clock.Instance);
        // A component placed by hand is used as it is, and its own object becomes the holder.
        Assert.Same(placed.GameObject, Clock.Carrier);
    }

    private sealed class Manager : CSingleton<Manager>
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Comparing with Instance inside the hook shows the order: registration comes before Init
        /// and is cleared only after UnInit.
        /// </summary>
        public override void Init() => Calls.Add(Instance == this ? "Init, registered" : "Init");

        public override void UnInit() => Calls.Add(Instance == this ? "UnInit, registered" : "UnInit");
    }

    private sealed class Root : CMonoSingleton<Root>
    {
        public List<string> Calls { get; } = [];

        protected override void Init() => Calls.Add("Init");

        protected override void UnInit() => Calls.Add("UnInit");
    }

    private sealed class Slow : Singleton<Slow>
    {
        /// <summary>
        /// The delay widens the window in which several threads could each see no instance and
        /// build their own.
        /// </summary>
        public Slow() => Thread.Sleep(20);

        public int InitCount { get; private set; }

        public override void Init() => InitCount++;
    }

    private sealed class Clock : SingletonMono<Clock>
    {
        public static GameObject? Carrier => _instacneGameObject;
    }

    private sealed class Runner : SingletonMono<Runner>;
}
