/*
 * Gathers an instance's components once, so that later hand-outs and returns work from stored
 * arrays instead of searching the hierarchy again. Initialize has to come first, since it fills
 * those arrays and retains the asset; OnGet and OnRecycle then alternate, switching the object on
 * or off, telling the listeners and setting m_inUse. UnInitialize ends the cycle by destroying the
 * object and giving the asset back. Components added to the hierarchy later are not picked up,
 * except listeners passed to AddCachedMono.
 */
using AB;
using Engine.Animation;

/// <summary>
/// The record of one pooled instance: its template path, its scale at creation, its effects and the components that
/// want to hear of hand-outs and returns. It holds the template's asset handle while it lives.
/// </summary>
public sealed class CPooledGameObject
{
    // The layer named "Hide", in the order of the layer names.
    private const int c_hideLayer = 9;

    public GameObject? gameObject { get; private set; }

    public Transform? transform { get; private set; }

    public ParticleEmitter[] Particles { get; private set; } = [];

    public SpriteRenderer[] MeshRenderers { get; private set; } = [];

    public ParticleScaler[] ParticleScalers { get; private set; } = [];

    public SkeletonAnimator[] SkinnedRenderers { get; private set; } = [];

    public LineRenderer[] LineRenderers { get; private set; } = [];

    public ClipPlayer? legacyAnim { get; private set; }

    public Animator? mecAnim { get; private set; }

    /// <summary>The template path as given at creation, in its own letter case.</summary>
    public string m_prefabKey { get; private set; } = "";

    /// <summary>True for a new or prefilled instance, and after a return that asked for it.</summary>
    public bool m_isInit { get; internal set; }

    public Vector3 m_defaultScale { get; private set; }

    public IPooledMonoBehaviour[] m_cachedIPooledMonos { get; private set; } = [];

    public bool m_inUse { get; private set; }

    public ParticleInitState[] ParticleInitStates { get; private set; } = [];

    public CAsset? bundle { get; private set; }

    /// <summary>
    /// Retain names this record as the holder, and UnInitialize releases under the same holder.
    /// Inactive children are searched too, so parts that start switched off are also recorded.
    /// </summary>
    public void Initialize(string prefabKey, GameObject go, CAsset asset)
    {
        m_cachedIPooledMonos = go.GetComponentsInChildren<IPooledMonoBehaviour>(includeInactive: true);
        bundle = asset;
        asset.Retain(this);
        m_prefabKey = prefabKey;
        m_defaultScale = go.Transform.LocalScale;
        m_inUse = false;
        m_isInit = true;
        gameObject = go;
        transform = go.Transform;
        Particles = go.GetComponentsInChildren<ParticleEmitter>(includeInactive: true);
        MeshRenderers = go.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);
        ParticleScalers = go.GetComponentsInChildren<ParticleScaler>(includeInactive: true);
        // An Animator also counts as a ClipPlayer, so it is filtered out here and kept in mecAnim
        // alone.
        legacyAnim = go.GetComponents<ClipPlayer>().FirstOrDefault(player => player is not Animator);
        mecAnim = go.GetComponent<Animator>();
        SkinnedRenderers = go.GetComponentsInChildren<SkeletonAnimator>(includeInactive: true);
        LineRenderers = go.GetComponentsInChildren<LineRenderer>(includeInactive: true);
        // Needs Particles to be filled already; entry i describes Particles[i].
        ParticleInitStates = [.. Particles.Select(particles => new ParticleInitState(particles))];
    }

    public void OnCreate()
    {
        foreach (IPooledMonoBehaviour listener in Listeners())
        {
            listener.OnCreate();
        }
    }

    public void OnGet()
    {
        // Activation comes before the calls, so listeners run their OnGet on an active object.
        if (gameObject != null && !gameObject.ActiveSelf)
        {
            gameObject.SetActive(true);
        }

        foreach (IPooledMonoBehaviour listener in Listeners())
        {
            listener.OnGet();
        }

        // Set last: a listener that reads m_inUse during OnGet still sees false, and during
        // OnRecycle still sees true.
        m_inUse = true;
    }

    public void OnRecycle()
    {
        // Listeners are told before the object is switched off, so they can still work on it while
        // it is active.
        foreach (IPooledMonoBehaviour listener in Listeners())
        {
            listener.OnRecycle();
        }

        if (gameObject != null)
        {
            gameObject.SetActive(false);
        }

        m_inUse = false;
    }

    /// <summary>
    /// Switches the object off without telling the listeners or touching m_inUse.
    /// </summary>
    public void OnPrepare() => gameObject?.SetActive(false);

    /// <summary>
    /// Both references are cleared, so a second call neither destroys nor releases again.
    /// </summary>
    public void UnInitialize()
    {
        if (gameObject != null)
        {
            EngineObject.Destroy(gameObject);
        }

        gameObject = null;
        transform = null;
        bundle?.Release(this, bRecursively: true);
        bundle = null;
    }

    public void PlayAllParticles()
    {
        foreach (ParticleEmitter particles in Particles)
        {
            // Particles already includes the emitters of child objects; playing with children
            // would start nested ones repeatedly.
            particles.Play(withChildren: false);
        }
    }

    public void StopAllParticles()
    {
        foreach (ParticleEmitter particles in Particles)
        {
            particles.Stop(withChildren: false);
        }
    }

    public void HideGameObjWithNoTag(string tag)
    {
        if (gameObject != null)
        {
            SetGameObjLayerRecursively(gameObject, c_hideLayer, tag);
        }
    }

    /// <summary>Only the object itself keeps its layer when it carries the tag; its children are set regardless.</summary>
    public void SetGameObjLayerRecursively(GameObject go, int layer, string tag)
    {
        // With layer 9 and tag "A", a root tagged "A" keeps its layer while its untagged child
        // moves to 9.
        if (go.Tag != tag)
        {
            go.Layer = layer;
        }

        foreach (Transform child in go.Transform.Children)
        {
            SetGameObjLayerRecursively(child.GameObject, layer, tag);
        }
    }

    /// <param name="defaultEnabled">Has no effect.</param>
    public void AddCachedMono(Behaviour? mono, bool defaultEnabled = true)
    {
        if (mono is IPooledMonoBehaviour listener)
        {
            // Builds a new array, so a notification loop already running keeps to the old one.
            // Duplicates are not checked: a listener that Initialize already found would be called
            // twice per event.
            m_cachedIPooledMonos = [.. m_cachedIPooledMonos, listener];
        }
    }

    /// <summary>
    /// Returns the first match in array order, so with canBeSubClass an earlier subclass wins over
    /// a later exact match. IsSubclassOf is false for interfaces, so an interface type finds
    /// nothing.
    /// </summary>
    public IPooledMonoBehaviour? GetCachedMonobehaviourByType(Type type, bool canBeSubClass) =>
        Array.Find(m_cachedIPooledMonos, listener =>
            listener.GetType() == type || (canBeSubClass && listener.GetType().IsSubclassOf(type)));

    /// <summary>
    /// The pattern already excludes null references, so the second test matters only through
    /// EngineObject's own comparison. It is evaluated as the loop reaches each listener, not
    /// beforehand.
    /// </summary>
    private IEnumerable<IPooledMonoBehaviour> Listeners() => m_cachedIPooledMonos.Where(listener =>
        listener is not EngineObject component || component != null);

    /// <summary>A particle system's settings at creation; nothing reads them back.</summary>
    public readonly struct ParticleInitState(ParticleEmitter particles)
    {
        public bool EmmitState { get; } = particles.EmissionEnabled;

        public float StartSize { get; } = particles.StartSize;

        public float StartLifeTime { get; } = particles.StartLifetime;

        public float StartSpeed { get; } = particles.StartSpeed;

        public Vector3 LocalScale { get; } = particles.Transform.LocalScale;

        public Transform Trans { get; } = particles.Transform;
    }
}
