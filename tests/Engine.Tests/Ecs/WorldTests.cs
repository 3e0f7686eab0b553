/*
 * Checks how a world orders its systems, decides which of them run, and plays back their commands.
 * Worlds are built from explicit lists of the nested system types, whose attributes set the order.
 * The shared base Probe calls a Step delegate, so a test can record what ran or act from inside an
 * update. The last test covers the matrices that the world derives from positions.
 */
using Engine.Ecs;

namespace Quorvane.Tests;

public sealed class WorldTests
{
    [Fact]
    public void SystemsRunByGroupThenByTheirMarksThenByName()
    {
        // The types are passed out of order on purpose. The marks chain Opener, Second, Third and
        // Last, with Third placing itself before Last, which has no mark of its own. Audience
        // belongs to the Presentation group and follows them.
        using var world = new World(typeof(Audience), typeof(Second), typeof(Third), typeof(Last), typeof(Opener));
        List<string> ran = [];
        foreach (Probe probe in world.Systems.Cast<Probe>())
        {
            probe.Step = () => ran.Add(probe.GetType().Name);
        }

        world.Update();

        Assert.Equal(["Opener", "Second", "Third", "Last", "Audience"], ran);
    }

    /// <summary>
    /// Second runs after Opener, and Contrary after Second yet before Opener, which closes the
    /// circle. The constructor throws, so no update is needed to find it.
    /// </summary>
    [Fact]
    public void MarksThatFormACircleAreReported()
    {
        var error = Assert.Throws<InvalidOperationException>(
            () => new World(typeof(Opener), typeof(Second), typeof(Contrary)));

        Assert.Contains(nameof(Contrary), error.Message);
    }

    /// <summary>
    /// A system with queries needs to be enabled and to have a match. Restless runs without a match
    /// but not when disabled, and Opener, which watches nothing, is not held back.
    /// </summary>
    [Theory]
    [InlineData(typeof(Watcher), true, false, false)]
    [InlineData(typeof(Watcher), true, true, true)]
    [InlineData(typeof(Watcher), false, true, false)]
    [InlineData(typeof(Restless), true, false, true)]
    [InlineData(typeof(Restless), false, false, false)]
    [InlineData(typeof(Opener), true, false, true)]
    public void ASystemRunsWhenEnabledAndNotHeldBackByItsQueries(
        Type type, bool enabled, bool match, bool runs)
    {
        using var world = new World(type);
        var probe = (Probe)world.Systems.Single();
        bool ran = false;
        probe.Step = () => ran = true;
        probe.Enabled = enabled;
        if (match)
        {
            // This entity matches the first of Watcher's two queries but not the second, so one
            // match is enough.
            world.Entities.CreateWith(new Signal());
        }

        world.Update();

        Assert.Equal(runs, ran);
    }

    /// <summary>
    /// Opener counts 0 because both creations are still queued. Its own buffer is played back
    /// before Second, which counts 1, and the end-of-simulation buffer before Audience, which
    /// counts 2.
    /// </summary>
    [Fact]
    public void BuffersPlayBackAfterTheirSystemAndAtTheEndOfTheSimulation()
    {
        using var world = new World(typeof(Opener), typeof(Second), typeof(Audience));
        Query signals = world.Entities.Query<Signal>();
        List<int> seen = [];
        Opener opener = world.GetSystem<Opener>();
        opener.Step = () =>
        {
            opener.Commands.CreateWith(new Signal());
            world.EndOfSimulation.CreateWith(new Signal());
            seen.Add(signals.Count);
        };
        world.GetSystem<Second>().Step = world.GetSystem<Audience>().Step = () => seen.Add(signals.Count);

        world.Update();

        Assert.Equal([0, 1, 2], seen);
    }

    [Fact]
    public void TheWorldMatrixFollowsThePositionAndAnIdleUpdateAllocatesNothing()
    {
        using var world = new World(typeof(Watcher), typeof(Restless));
        Entity entity = world.Entities.Create(EntityLayout.Of<WorldPosition>().And<WorldMatrix>());
        // The position arrives through the end-of-simulation buffer, and the matrix must reflect
        // it within the same update.
        world.EndOfSimulation.Set(entity, new WorldPosition(new Vector3(1, 2, 0)));
        world.Update();
        Assert.Equal(new Vector3(1, 2, 0), world.Entities.Get<WorldMatrix>(entity).Value.Translation);

        // The update before this one did the first-time work, so the measured one has nothing new
        // to do. The counter covers the current thread alone.
        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Update();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        // An idle world skips the matrices, but not once a position has moved again.
        world.Entities.Set(entity, new WorldPosition(new Vector3(3, 4, 0)));
        world.Update();
        Assert.Equal(new Vector3(3, 4, 0), world.Entities.Get<WorldMatrix>(entity).Value.Translation);
    }

    private readonly record struct Signal;

    private abstract class Probe : EntitySystem
    {
        public Action? Step { get; set; }

        /// <summary>
        /// Does nothing while Step is unset, so a test assigns it just where it needs to observe.
        /// </summary>
        protected internal override void OnUpdate() => Step?.Invoke();
    }

    private sealed class Opener : Probe;

    [RunsAfter(typeof(Opener))]
    private sealed class Second : Probe;

    [RunsAfter(typeof(Second))]
    [RunsBefore(typeof(Last))]
    private sealed class Third : Probe;

    private sealed class Last : Probe;

    [RunsIn(SystemGroup.Presentation)]
    private sealed class Audience : Probe;

    [RunsAfter(typeof(Second))]
    [RunsBefore(typeof(Opener))]
    private sealed class Contrary : Probe;

    /// <summary>
    /// Left unsealed because Restless inherits these queries and differs from it by the RunsAlways
    /// mark.
    /// </summary>
    private class Watcher : Probe
    {
        protected internal override void OnCreate()
        {
            Watch<Signal>();
            Watch<Signal, WorldPosition>();
        }
    }

    [RunsAlways]
    private sealed class Restless : Watcher;
}
