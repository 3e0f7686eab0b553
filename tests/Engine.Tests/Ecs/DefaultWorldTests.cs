/*
 * Checks the default world as the running engine drives it: systems found in content, the command
 * buffer at the end of the simulation, and entities tied to game objects. Failures inside a frame
 * are expected in the engine's error log, not as exceptions from Step, so the tests collect them
 * with TakeErrors and then count the entities left.
 */
using Engine.Ecs;

namespace Quorvane.Tests;

public sealed class DefaultWorldTests : IDisposable
{
    private readonly EngineHarness _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Three frames give a single error. The destroy command queued before the throw is still
    /// played back, and with the request gone the system has nothing to run for.
    /// </summary>
    [Fact]
    public void ContentSystemsRunEachFrameAndOneThatThrowsStillConsumesItsRequest()
    {
        World.Default.GetSystem<Choker>().Enabled = true;
        World.Default.Entities.CreateWith(new Request());

        _engine.Step(3);

        Assert.Contains("choked", Assert.Single(_engine.TakeErrors()));
        Assert.Equal(0, World.Default.Entities.Count);
    }

    /// <summary>
    /// The entity was created without a Request, so Set fails on playback; the Destroy behind it
    /// must still empty the world.
    /// </summary>
    [Fact]
    public void AFailingCommandIsLoggedAndHoldsBackNoneBehindIt()
    {
        CommandBuffer commands = World.Default.EndOfSimulation;
        Entity entity = World.Default.Entities.Create();
        commands.Set(entity, new Request());
        commands.Destroy(entity);

        _engine.Step();

        Assert.Contains("no Request", Assert.Single(_engine.TakeErrors()));
        Assert.Equal(0, World.Default.Entities.Count);
    }

    /// <summary>
    /// Deactivating destroys the entity, and activating creates another that carries the object's
    /// Transform but none of the components added to the first. The old handle stays invalid.
    /// </summary>
    [Fact]
    public void ALinkedObjectOwnsAFreshEntityWhileItIsActive()
    {
        EntityManager entities = World.Default.Entities;
        EntityLink link = new GameObject().AddComponent<EntityLink>();
        Entity first = link.Entity;
        entities.Add<Request>(first);

        link.GameObject.SetActive(false);
        Assert.True(link.Entity.IsNull && entities.Count == 0);

        link.GameObject.SetActive(true);
        Assert.False(entities.Exists(first) || entities.Has<Request>(link.Entity));
        Assert.Same(link.Transform, entities.Get<Transform>(link.Entity));

        EngineObject.DestroyImmediate(link.GameObject);
        Assert.Equal(0, entities.Count);
    }

    private readonly record struct Request;

    /// <summary>
    /// The default world finds this system without being told of it. It starts disabled so that it
    /// acts just in the test that enables it.
    /// </summary>
    internal sealed class Choker : EntitySystem
    {
        private Query _requests = null!;

        protected internal override void OnCreate()
        {
            Enabled = false;
            _requests = Watch<Request>();
            // Shows that the system's world is already set when OnCreate runs.
            Assert.Same(World, World.Default);
        }

        protected internal override void OnUpdate()
        {
            // Must be queued before the loop: the exception leaves the method, and a command
            // placed after it would not be recorded.
            Commands.Destroy(_requests);
            foreach (Entity request in _requests)
            {
                throw new InvalidOperationException($"choked on {request}");
            }
        }
    }
}
