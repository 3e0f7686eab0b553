/// <summary>
/// A scene component that survives scene loads: on first use it is taken from the loaded scene, or else added to a
/// shared holder object.
/// </summary>
public abstract class SingletonMono<T> : Behaviour
    where T : SingletonMono<T>
{
    private const string c_holderName = "SingletonManager";

    private static readonly Lock syslock = new();
    private static T? _instance;

    /// <summary>The scene object that carries the instance: the holder, or the object it was found on.</summary>
    protected static GameObject? _instacneGameObject;

    public static T Instance => _instance != null ? _instance : FindOrCreate();

    public static bool HasInstance => _instance != null;

    public static T GetInstance() => Instance;

    public void DestroyInstance()
    {
        if (HasInstance)
        {
            UnInit();
            Destroy(this);
            _instance = null;
        }
    }

    public virtual void Init() { }

    public virtual void UnInit() { }

    protected override void Awake()
    {
        Init();
        KeepAcrossScenes(this);
    }

    private static T FindOrCreate()
    {
        lock (syslock)
        {
            _instance = FindFirst<T>();
            _instacneGameObject =
                _instance?.GameObject ?? GameObject.Find(c_holderName) ?? new GameObject(c_holderName);
            return _instance ??= _instacneGameObject.AddComponent<T>();
        }
    }
}
