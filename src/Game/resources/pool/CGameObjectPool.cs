/*
 * Hands out records, each tying one instance to the asset it was made from, and takes them back.
 * GetGameObject tries the idle queue of the path and otherwise creates an instance;
 * RecycleGameObject queues the record at once, while RecycleGameObjectDelay puts it in a list
 * sorted by deadline. The queues change together with m_idle, and that list with m_scheduled,
 * which is how double entries are caught. Init has to run before PrepareGameObject, which parents
 * instances to the root it creates. Update has to be called regularly, because deadlines and
 * requested clears are acted on there.
 */
using AB;
using Framework;

/// <summary>
/// Keeps instances of templates for reuse: idle ones wait, inactive, under the pool root in a first-in first-out
/// queue per template path (letter case of A to Z aside). A return happens at once or at a deadline in game time;
/// a clear runs in the pool's next step. A record that is already idle or scheduled is not queued a second time.
/// </summary>
public sealed class CGameObjectPool : CSingleton<CGameObjectPool>
{
    private const string c_rootName = "Pool";
    private const string c_sceneRootName = "SceneRoot";

    private static int s_frameCounter;

    /// <summary>
    /// Keyed by the case-insensitive hash of the path. A queue is made when its path is requested
    /// or prepared and stays, even when empty, until ClearAll; a return does not make one.
    /// </summary>
    private readonly DictionaryView<int, Queue<CPooledGameObject?>> m_pooledGameObjectMap = new();
    /// <summary>
    /// By instance id. A stored null records that a search found no component.
    /// </summary>
    private readonly DictionaryView<int, Component?> m_componentMap = new();
    private readonly DictionaryView<int, CPooledGameObject> m_objectScriptMap = new();
    private readonly LinkedList<stDelayRecycle> m_delayRecycle = new();
    /// <summary>
    /// The records now waiting in the queues, so that a second return is noticed without searching
    /// a queue.
    /// </summary>
    private readonly HashSet<CPooledGameObject> m_idle = [];
    private readonly HashSet<CPooledGameObject> m_scheduled = [];
    private GameObject m_poolRoot = null!;
    private bool m_clearPooledObjects;
    /// <summary>
    /// The value of s_frameCounter at which the clear runs; it counts only while
    /// m_clearPooledObjects is set.
    /// </summary>
    private int m_clearPooledObjectsExecuteFrame;

    /// <summary>
    /// The arrays arrive as they were given to RecycleGameObjectDelay; the pool itself does not
    /// read them.
    /// </summary>
    public delegate void OnDelayRecycleDelegate(CPooledGameObject? record, float[]? objSize, Vector3[]? objScale);

    /// <summary>Whether a request may take an idle instance of its reserve path; nothing sets it.</summary>
    public bool UseLODObjects { get; set; }

    public GameObject poolRoot => m_poolRoot;

    public override void Init()
    {
        m_poolRoot = new GameObject(c_rootName);
        if (GameObject.Find(c_sceneRootName) is { } sceneRoot)
        {
            m_poolRoot.Transform.SetParent(sceneRoot.Transform, worldPositionStays: true);
        }
    }

    /// <summary>The pool root and the idle instances stay.</summary>
    public override void UnInit()
    {
    }

    public void Update()
    {
        // Counted before the comparison below: a clear requested at count 41 is set for 42, which
        // the next step reaches. If a callback makes the first request during step 42, it is set
        // for 43 and waits one more step.
        s_frameCounter++;
        RecycleDueObjects();
        if (m_clearPooledObjects && m_clearPooledObjectsExecuteFrame == s_frameCounter)
        {
            m_clearPooledObjects = false;
            ClearAll();
        }
    }

    public CPooledGameObject? GetGameObject(
        string prefabFullPath, Vector3 pos, Quaternion rot, enResourceType resourceType, out bool isInit,
        string reservePrefabName) =>
        GetGameObject(prefabFullPath, pos, rot, useRotation: true, resourceType, out isInit, reservePrefabName);

    public CPooledGameObject? GetGameObject(
        string prefabFullPath, Vector3 pos, enResourceType resourceType, out bool isInit, string reservePrefabName) =>
        GetGameObject(prefabFullPath, pos, Quaternion.Identity, false, resourceType, out isInit, reservePrefabName);

    public CPooledGameObject? GetGameObject(
        string prefabFullPath, Vector3 pos, Quaternion rot, enResourceType resourceType, string reservePrefabName) =>
        GetGameObject(prefabFullPath, pos, rot, useRotation: true, resourceType, out _, reservePrefabName);

    public CPooledGameObject? GetGameObject(string prefabFullPath, Vector3 pos, enResourceType resourceType) =>
        GetGameObject(prefabFullPath, pos, Quaternion.Identity, useRotation: false, resourceType, out _, "");

    public CPooledGameObject? GetGameObject(
        string prefabFullPath, enResourceType resourceType, string reservePrefabName) =>
        GetGameObject(prefabFullPath, Vector3.Zero, Quaternion.Identity, false, resourceType, out _, reservePrefabName);

    public CPooledGameObject? GetGameObject(
        string prefabFullPath, enResourceType resourceType, out bool isInit, string reservePrefabFullPath) =>
        GetGameObject(
            prefabFullPath, Vector3.Zero, Quaternion.Identity, false, resourceType, out isInit, reservePrefabFullPath);

    /// <summary>The oldest live idle instance of the path, or a new one; null when the template is missing.</summary>
    public CPooledGameObject? GetGameObject(
        string prefabFullPath, Vector3 pos, Quaternion rot, bool useRotation, enResourceType resourceType,
        out bool isInit, string reservePrefabFullPath)
    {
        isInit = false;
        if (string.IsNullOrEmpty(prefabFullPath))
        {
            return null;
        }

        // The queue is created even when there is nothing to take, because _RecycleGameObject only
        // looks queues up and could not take the new record back without it.
        CPooledGameObject? record = TakeIdle(QueueOf(prefabFullPath, create: true)!, pos, rot);
        if (record == null && UseLODObjects && !string.IsNullOrEmpty(reservePrefabFullPath))
        {
            // The reserve path is only looked up. If it has nothing idle either, the new instance
            // is made from prefabFullPath, not from the reserve.
            record = TakeIdle(QueueOf(reservePrefabFullPath, create: false), pos, rot);
        }

        record ??= CreateGameObject(prefabFullPath, pos, rot, useRotation, resourceType, prefabFullPath);
        if (record == null)
        {
            return null;
        }

        // Read before OnGet, so the caller learns the value left by the record's creation or its
        // last return.
        isInit = record.m_isInit;
        record.OnGet();
        return record;
    }

    /// <summary>A new instance with its record, in no queue; null when the template is missing.</summary>
    public CPooledGameObject? CreateGameObject(
        string prefabFullPath, Vector3 pos, Quaternion rot, bool useRotation, enResourceType resourceType,
        string prefabKey)
    {
        // A failed load and an asset that is not a template both end in null, before anything is
        // instantiated or registered.
        if (ABSystem.Instance?.LoadImme(AbTag.Null, enResType.ePrefab, prefabFullPath) is not { } asset
            || asset.resPrefab is not { } template)
        {
            return null;
        }

        // Without useRotation the instance keeps the rotation of its template, and just the
        // position is set afterwards.
        GameObject instance = useRotation ? asset.Instantiate(pos, rot) : asset.Instantiate();
        if (!useRotation)
        {
            instance.Transform.Position = pos;
        }

        var record = new CPooledGameObject();
        record.Initialize(prefabKey, instance, asset);
        record.OnCreate();
        m_objectScriptMap[instance.InstanceId] = record;
        return record;
    }

    /// <param name="assertNull">Has no effect.</param>
    public void PrepareGameObject(string prefabFullPath, enResourceType resourceType, int amount, bool assertNull)
    {
        Queue<CPooledGameObject?> queue = QueueOf(prefabFullPath, create: true)!;
        // With amount 5 and 2 records queued, 3 attempts are made. A failed creation uses up its
        // attempt, so a missing template cannot keep the loop running; a queue that is long enough
        // already gets nothing.
        for (int attempts = amount - queue.Count; attempts > 0; attempts--)
        {
            if (CreateGameObject(prefabFullPath, Vector3.Zero, Quaternion.Identity, false, resourceType, prefabFullPath)
                is { } record)
            {
                queue.Enqueue(record);
                m_idle.Add(record);
                record.gameObject!.Transform.SetParent(m_poolRoot.Transform, worldPositionStays: true);
                record.OnPrepare();
            }
        }
    }

    public void RecycleGameObject(CPooledGameObject? record) => _RecycleGameObject(record, false);

    public void RecyclePreparedGameObject(CPooledGameObject? record) => _RecycleGameObject(record, true);

    /// <summary>Queues the record again now; a record that is idle already stays as it is.</summary>
    public void _RecycleGameObject(CPooledGameObject? record, bool setIsInit)
    {
        // The queue is found by the record's own m_prefabKey, so a record taken through a reserve
        // path goes back where it came from. Without such a queue the record is left untouched.
        if (record == null || m_idle.Contains(record)
            || !m_pooledGameObjectMap.TryGetValue(record.m_prefabKey.JavaHashCodeIgnoreCase(), out var queue))
        {
            return;
        }

        queue.Enqueue(record);
        m_idle.Add(record);
        record.OnRecycle();
        if (record.gameObject != null && m_poolRoot != null)
        {
            record.gameObject.Transform.SetParent(m_poolRoot.Transform, worldPositionStays: true);
        }

        // The next GetGameObject that takes this record reports this value as isInit.
        record.m_isInit = setIsInit;
    }

    /// <summary>
    /// The record stays handed out until the deadline, in milliseconds of game time from now. A record that is idle
    /// or scheduled already is not scheduled again.
    /// </summary>
    public void RecycleGameObjectDelay(
        CPooledGameObject? record, int delayMillSeconds, OnDelayRecycleDelegate? callback = null,
        float[]? objSize = null, Vector3[]? objScale = null)
    {
        // Add tests and marks in one call, and is reached only when the record is not idle. A null
        // record skips both and gets an entry, which RecycleDueObjects drops without a callback.
        if (record != null && (m_idle.Contains(record) || !m_scheduled.Add(record)))
        {
            return;
        }

        var entry = new stDelayRecycle
        {
            recycleObj = record,
            recycleTime = delayMillSeconds + NowMilliseconds(),
            callback = callback,
            objSize = objSize,
            objScale = objScale,
        };

        // Searched from the tail: a later deadline than all others, the usual case, costs one comparison.
        LinkedListNode<stDelayRecycle>? before = m_delayRecycle.Last;
        // Equal deadlines are passed over too, so the newest of them comes first: 200 added to
        // 100, 200, 300 lands between 100 and the older 200.
        while (before != null && before.Value.recycleTime >= entry.recycleTime)
        {
            before = before.Previous;
        }

        if (before == null)
        {
            m_delayRecycle.AddFirst(entry);
        }
        else
        {
            m_delayRecycle.AddAfter(before, entry);
        }
    }

    /// <summary>Takes effect in the pool's next step.</summary>
    public void ClearPooledObjects()
    {
        // A repeated request must not move the frame already set, or requests made in every step
        // would postpone the clear forever.
        if (!m_clearPooledObjects)
        {
            m_clearPooledObjects = true;
            m_clearPooledObjectsExecuteFrame = s_frameCounter + 1;
        }
    }

    /// <summary>Returns every scheduled record now, without its callback.</summary>
    public void ClearDelayRecycleObjectsSync()
    {
        // Copied and emptied first, so that anything OnRecycle schedules goes into a fresh list
        // and does not disturb this loop.
        stDelayRecycle[] scheduled = [.. m_delayRecycle];
        m_delayRecycle.Clear();
        m_scheduled.Clear();
        foreach (stDelayRecycle entry in scheduled)
        {
            _RecycleGameObject(entry.recycleObj, false);
        }
    }

    /// <param name="maxNum">Has no effect.</param>
    public void UpdateParticleChecker(int maxNum)
    {
    }

    /// <param name="check">Has no effect.</param>
    public CPooledGameObject? GetPooledGameScript(int instanceId, bool check = false) =>
        m_objectScriptMap.TryGetValue(instanceId, out CPooledGameObject? record) ? record : null;

    /// <summary>One component is cached per instance, whatever the type asked for first.</summary>
    public T? GetCachedComponent<T>(CPooledGameObject? script, bool autoAdd)
        where T : Component
    {
        if (script?.gameObject is not { } instance)
        {
            return null;
        }

        int id = instance.InstanceId;
        // A stored null is final for calls without autoAdd; a call with autoAdd searches again and
        // adds the component if it is still absent.
        if (!m_componentMap.TryGetValue(id, out Component? cached) || (autoAdd && cached == null))
        {
            cached = instance.GetComponent<T>();
            if (cached == null && autoAdd)
            {
                cached = instance.AddComponent<T>();
            }

            m_componentMap[id] = cached;
        }

        return cached as T;
    }

    /// <summary>
    /// Fractions of a millisecond are cut off: 2.3456 seconds give 2345.
    /// </summary>
    private static int NowMilliseconds() => (int)(Time.Elapsed * 1000f);

    /// <summary>
    /// Null only when create is false and the path has no queue. The hash must match the one
    /// _RecycleGameObject takes of m_prefabKey, or returned records would miss their queue.
    /// </summary>
    private Queue<CPooledGameObject?>? QueueOf(string path, bool create)
    {
        int key = path.JavaHashCodeIgnoreCase();
        if (!m_pooledGameObjectMap.TryGetValue(key, out Queue<CPooledGameObject?>? queue) && create)
        {
            m_pooledGameObjectMap[key] = queue = new Queue<CPooledGameObject?>();
        }

        return queue;
    }

    /// <summary>Drops records whose instance the engine has destroyed on the way.</summary>
    private CPooledGameObject? TakeIdle(Queue<CPooledGameObject?>? queue, Vector3 pos, Quaternion rot)
    {
        while (queue != null && queue.TryDequeue(out CPooledGameObject? record))
        {
            if (record != null)
            {
                m_idle.Remove(record);
            }

            // The pattern checks the bare reference; the comparison with null is what can
            // recognise an instance the engine has destroyed.
            if (record?.gameObject is not { } instance || instance == null)
            {
                continue;
            }

            // Detached before it is placed: changing the parent while keeping the world pose can
            // alter the local scale, so m_defaultScale is written afterwards.
            instance.Transform.SetParent(null, worldPositionStays: true);
            instance.Transform.Position = pos;
            instance.Transform.Rotation = rot;
            instance.Transform.LocalScale = record.m_defaultScale;
            return record;
        }

        return null;
    }

    private void RecycleDueObjects()
    {
        int now = NowMilliseconds();
        LinkedListNode<stDelayRecycle>? node = m_delayRecycle.First;
        while (node != null)
        {
            // Taken before the removal below, since a removed node no longer leads to its
            // successor.
            LinkedListNode<stDelayRecycle>? next = node.Next;
            stDelayRecycle entry = node.Value;
            if (entry.recycleObj != null)
            {
                // The list is sorted, so the first deadline still ahead ends the walk. A delay of
                // 300 given at 5000 falls due in the first step at 5300 or later.
                if (entry.recycleTime > now)
                {
                    return;
                }

                // The callback runs while the record is still handed out and marked as scheduled,
                // so it sees the instance before OnRecycle, and scheduling the same record again
                // from inside it is refused.
                entry.callback?.Invoke(entry.recycleObj, entry.objSize, entry.objScale);
                m_scheduled.Remove(entry.recycleObj);
                _RecycleGameObject(entry.recycleObj, false);
            }

            m_delayRecycle.Remove(node);
            node = next;
        }
    }

    private void ClearAll()
    {
        // Comes first so that scheduled records reach their queues and are destroyed with the idle
        // ones below.
        ClearDelayRecycleObjectsSync();
        m_componentMap.Clear();
        // Instances still handed out are not destroyed, but GetPooledGameScript no longer finds
        // them.
        m_objectScriptMap.Clear();
        foreach (KeyValuePair<int, Queue<CPooledGameObject?>> pair in m_pooledGameObjectMap)
        {
            while (pair.Value.TryDequeue(out CPooledGameObject? record))
            {
                if (record?.gameObject is { } instance && instance != null)
                {
                    EngineObject.Destroy(instance);
                }
            }
        }

        m_pooledGameObjectMap.Clear();
        m_idle.Clear();
    }

    /// <summary>One pending delayed return.</summary>
    public sealed class stDelayRecycle
    {
        public CPooledGameObject? recycleObj;

        /// <summary>Milliseconds of game time since start-up.</summary>
        public int recycleTime;

        public float[]? objSize;
        public Vector3[]? objScale;
        public OnDelayRecycleDelegate? callback;
    }
}
