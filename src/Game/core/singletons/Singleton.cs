/// <summary>A plain object created by whichever thread asks for it first.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static readonly Lock syslock = new();
    private static volatile T? _instance;

    /// <summary>
    /// Once the instance exists this takes no lock; the volatile field lets other threads see it.
    /// </summary>
    public static T Instance => _instance ?? Create();

    public static T GetInstance() => Instance;

    public static void DestroyInstance()
    {
        _instance?.UnInit();
        _instance = null;
    }

    public virtual void Init() { }

    public virtual void UnInit() { }

    private static T Create()
    {
        lock (syslock)
        {
            // Checked again because another thread may have created it while this one waited.
            if (_instance is null)
            {
                // Stored before Init, so an Init that asks for Instance gets this object.
                _instance = new T();
                _instance.Init();
            }

            return _instance;
        }
    }
}
