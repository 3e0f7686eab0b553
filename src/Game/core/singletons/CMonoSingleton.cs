namespace Framework;

/// <summary>A scene component whose first copy becomes the instance; later copies switch themselves off.</summary>
public abstract class CMonoSingleton<T> : Behaviour
    where T : CMonoSingleton<T>
{
    private static T? mInstance;

    /// <summary>Kept for derived classes; the base neither sets nor reads it.</summary>
    public GameObject? mGameMainObj;

    /// <summary>Never creates: null unless a scene has brought the component.</summary>
    public static T Instance => mInstance!;

    public static bool HasInstance => mInstance != null;

    protected virtual void Init() { }

    protected virtual void UnInit() { }

    protected sealed override void Awake()
    {
        if (HasInstance)
        {
            Enabled = false;
            return;
        }

        mInstance = (T)this;
        Init();
    }

    protected sealed override void OnDestroy()
    {
        if (mInstance == this)
        {
            UnInit();
            mInstance = null;
        }
    }

    protected override void OnApplicationQuit() => OnDestroy();
}
