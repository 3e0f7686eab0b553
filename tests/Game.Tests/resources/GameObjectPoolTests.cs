/*
 * Exercises the object pool with one small in-memory template: reuse, double returns, delayed
 * returns, prefilling, clearing and component caching. The constructor starts the harness, then an
 * ABSystem component, then the pool singleton, and the tests reach the pool through that
 * singleton. xUnit builds a new instance for each test, so this setup runs again each time.
 * PoolProbe sits on the template's root and its child and records the pool's callbacks in order.
 * Where a test needs the pool's deferred work done, it calls the local Step, which runs a frame
 * and then Pool.Update.
 */
using AB;

namespace Quorvane.Tests;

public sealed class GameObjectPoolTests : IDisposable
{
    private const string Fx = "Effects/Fx";

    /// <summary>
    /// The root's scale is 2 rather than 1, so a reset to the template's own scale can be told from
    /// a reset to the default.
    /// </summary>
    private readonly GameHarness _game = new(new HarnessOptions
    {
        Files =
        {
            [Fx + ".template.json"] = """
                {
                  "components": { "Transform": { "LocalScale": [2, 2, 2] }, "PoolProbe": {} },
                  "children": [
                    { "name": "Spark", "components": { "ParticleEmitter": {}, "ParticleScaler": {}, "PoolProbe": {} } }
                  ]
                }
                """,
        },
    });

    public GameObjectPoolTests()
    {
        new GameObject("Assets").AddComponent<ABSystem>();
        CGameObjectPool.CreateInstance();
    }

    private static CGameObjectPool Pool => CGameObjectPool.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AReturnedObjectComesBackResetAndTold()
    {
        CPooledGameObject record =
            Pool.GetGameObject(Fx, new Vector3(1, 2, 0), enResourceType.UIPrefab, out bool isInit, "")!;
        PoolProbe probe = record.gameObject!.GetComponent<PoolProbe>()!;
        Assert.Equal((true, true), (isInit, record.m_inUse));
        Assert.Equal((1, 1), (record.Particles.Length, record.ParticleScalers.Length));
        // The two probes, on the root and on Spark, account for two of these; the third has to be
        // another of the template's components.
        Assert.Equal(3, record.m_cachedIPooledMonos.Length);
        Assert.Equal(["create", "get"], probe.Heard);
        // Moves the scale away from the template's 2, so that finding 2 after the next get proves
        // a reset and not just an untouched value.
        record.transform!.LocalScale = new Vector3(5, 5, 5);

        Pool.RecycleGameObject(record);
        Assert.False(record.gameObject.ActiveSelf);
        Assert.Same(Pool.poolRoot.Transform, record.transform.Parent);

        // The path differs from Fx only in case and still has to find the returned record: isInit
        // is false and the probe hears no second "create".
        CPooledGameObject again =
            Pool.GetGameObject("EFFECTS/fx", new Vector3(3, 4, 0), enResourceType.UIPrefab, out isInit, "")!;
        Assert.Same(record, again);
        Assert.Equal((false, true), (isInit, again.gameObject!.ActiveSelf));
        Assert.Equal(new Vector3(2, 2, 2), again.transform!.LocalScale);
        Assert.Equal(new Vector3(3, 4, 0), again.transform.Position);
        Assert.Null(again.transform.Parent);
        Assert.Equal(["create", "get", "recycle", "get"], probe.Heard);
        Assert.Same(record, Pool.GetPooledGameScript(record.gameObject.InstanceId));
    }

    [Fact]
    public void AnObjectReturnedTwiceIsHandedOutOnce()
    {
        CPooledGameObject record = Pool.GetGameObject(Fx, Vector3.Zero, enResourceType.UIPrefab)!;
        Pool.RecycleGameObject(record);
        // If a second or a delayed return put the record into the pool again, the two gets below
        // would hand one object to two owners.
        Pool.RecycleGameObject(record);
        Pool.RecycleGameObjectDelay(record, 0);
        _game.Step();

        CPooledGameObject first = Pool.GetGameObject(Fx, Vector3.Zero, enResourceType.UIPrefab)!;
        CPooledGameObject second = Pool.GetGameObject(Fx, Vector3.Zero, enResourceType.UIPrefab)!;

        Assert.Same(record, first);
        Assert.NotSame(first, second);
    }

    [Fact]
    public void DelayedReturnsFallDueInGameTimeLastScheduledFirstAmongEquals()
    {
        CPooledGameObject a = Pool.GetGameObject(Fx, Vector3.Zero, enResourceType.UIPrefab)!;
        CPooledGameObject b = Pool.GetGameObject(Fx, Vector3.Zero, enResourceType.UIPrefab)!;
        Pool.PrepareGameObject(Fx, enResourceType.UIPrefab, amount: 0, assertNull: false);
        List<CPooledGameObject?> due = [];
        // A null record must be tolerated and must not disturb the two entries scheduled after it.
        Pool.RecycleGameObjectDelay(null, 0);
        Pool.RecycleGameObjectDelay(a, 100, (record, _, _) => due.Add(record));
        Pool.RecycleGameObjectDelay(b, 100, (record, _, _) => due.Add(record));

        // Delays count game time, so a second of frames at time scale zero brings neither record
        // closer to its return.
        Time.TimeScale = 0f;
        _game.StepSeconds(1f);
        Assert.Empty(due);

        Time.TimeScale = 1f;
        Step();
        Step(0.2f);
        // Both delays are 100 milliseconds, which the 0.2 seconds above exceed. With equal delays
        // the order is the pool's own: b, scheduled last, is returned first.
        Assert.Equal([b, a], due);
        Assert.False(a.m_isInit);
    }

    [Fact]
    public void PrefillingAndClearingRunAsAsked()
    {
        Pool.PrepareGameObject(Fx, enResourceType.UIPrefab, amount: 2, assertNull: false);
        // The amount is a level to fill up to, not a number to add: two are already waiting, so
        // asking for one adds nothing. The missing path below adds nothing either.
        Pool.PrepareGameObject(Fx, enResourceType.UIPrefab, amount: 1, assertNull: false);
        Pool.PrepareGameObject("Effects/Missing", enResourceType.UIPrefab, amount: 3, assertNull: false);
        CPooledGameObject prepared = Pool.GetGameObject(Fx, enResourceType.UIPrefab, out bool isInit, "")!;
        // Two were prepared and one was taken, which leaves one child under the root. A prepared
        // object still counts as new when it is first handed out.
        Assert.Equal((true, 1), (isInit, Pool.poolRoot.Transform.ChildCount));
        Assert.Null(Pool.GetGameObject("", enResourceType.UIPrefab, ""));
        Assert.Null(Pool.GetGameObject("Effects/Missing", enResourceType.UIPrefab, ""));

        Pool.ClearPooledObjects();
        // Clearing is deferred: the child is still there straight after the call, and the root is
        // empty only after a Step with its Pool.Update and one further frame.
        Assert.Equal(1, Pool.poolRoot.Transform.ChildCount);
        Step();
        _game.Step();
        Assert.Equal(0, Pool.poolRoot.Transform.ChildCount);

        // This record was out while the pool was cleared. Returning it now leaves it active,
        // whereas an ordinary return deactivates the object.
        Pool.RecycleGameObject(prepared);
        Assert.True(prepared.gameObject!.ActiveSelf);
    }

    [Fact]
    public void OneComponentIsCachedPerInstance()
    {
        CPooledGameObject record = Pool.GetGameObject(Fx, Vector3.Zero, enResourceType.UIPrefab)!;

        Assert.Same(record.gameObject!.GetComponent<PoolProbe>(), Pool.GetCachedComponent<PoolProbe>(record, false));
        // The template has a plain Transform, so this gives null; the request for the base type
        // Component on the same record must still succeed afterwards.
        Assert.Null(Pool.GetCachedComponent<RectTransform>(record, true));
        Assert.NotNull(Pool.GetCachedComponent<Component>(record, false));
    }

    /// <summary>The pool's step, as the application root runs it each frame.</summary>
    private void Step(float seconds = 0f)
    {
        // The frame comes first, so that Pool.Update already sees the time it added.
        _game.Step(delta: seconds);
        Pool.Update();
    }
}

/// <summary>
/// Keeps the callbacks in the order they arrive, so a test can check their sequence as well as
/// their number: a reused object reads create, get, recycle, get.
/// </summary>
public sealed class PoolProbe : Behaviour, IPooledMonoBehaviour
{
    public List<string> Heard { get; } = [];

    public void OnCreate() => Heard.Add("create");

    public void OnGet() => Heard.Add("get");

    public void OnRecycle() => Heard.Add("recycle");
}
