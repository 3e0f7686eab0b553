namespace Framework;

/// <summary>A manager that the application root creates and destroys in a fixed order. Main thread only.</summary>
public abstract class CSingleton<T>
    where T : CSingleton<T>, new()
{
    private static T? s_instance;

    /// <summary>Never creates: null before start-up and after teardown, so code that runs then asks first.</summary>
    public static T Instance => s_instance!;

    public static T GetInstance() => Instance;

    public static bool HasInstance() => s_instance is not null;

    public static void CreateInstance()
    {
        if (s_instance is null)
        {
            // Stored first, so that whatever Init sets off already finds the manager.
            s_instance = new T();
            ManagerWatch.Report(typeof(T), created: true);
            s_instance.Init();
        }
    }

    public static void DestroyInstance()
    {
        if (s_instance is not null)
        {
            ManagerWatch.Report(typeof(T), created: false);
            s_instance.UnInit();
            s_instance = null;
        }
    }

    public static void CheckDestroy() { }

    public virtual void Init() { }

    public virtual void UnInit() { }
}
