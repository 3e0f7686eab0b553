/// <summary>
/// A scene component whose first copy survives scene loads; a later copy destroys its object at once.
/// </summary>
public abstract class PersistentComponent<T> : Behaviour
    where T : PersistentComponent<T>
{
    /// <summary>Null until the first scene has brought the component.</summary>
    public static T Instance { get; protected set; } = null!;

    /// <summary>Runs for the first copy only.</summary>
    protected virtual void Init() { }

    protected sealed override void Awake()
    {
        if (Instance != null)
        {
            DestroyImmediate(GameObject);
            return;
        }

        Instance = (T)this;
        KeepAcrossScenes(this);
        Init();
    }
}
