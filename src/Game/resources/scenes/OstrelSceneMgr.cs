using AB;
using Framework;

namespace Tolvane;

/// <summary>
/// Tells the listeners registered with a load request, once, of the next scene that the engine reports loaded,
/// whoever loaded it; and loads scenes at once or step by step through <see cref="SceneLoader"/>. Listeners may be
/// added and removed from any thread.
/// </summary>
public sealed class OstrelSceneMgr : CSingleton<OstrelSceneMgr>
{
    public const string LaunchScene = "LaunchScene";
    public const string EmptyScene = "EmptyScene";
    public const string EmptySceneWithCamera = "EmptySceneWithCamera";
    public const string SplashScene = "assets/Z_Ostrel/bundle/Scenes/SplashScene.ostrel";
    public const string LoginScene = "assets/Z_Ostrel/bundle/Scenes/LoginScene.ostrel";
    public const string LobbyScene = "assets/Z_Ostrel/bundle/Scenes/LobbyScene.ostrel";
    public const string Battle5v5Scene = "assets/Z_Ostrel/bundle/Scenes/5v5.ostrel";
    public const string S03Map02 = "assets/z_s03/scenes/sc_map02.ostrel";

    private readonly SceneLoader mLoader = new();
    private Action<string, string>? m_activeSceneChanged;
    private Action<string, LoadSceneMode>? m_sceneLoaded;
    private Action<string>? m_sceneUnloaded;

    /// <summary>Nothing raises it.</summary>
    public event Action<string, string>? activeSceneChanged
    {
        add => Swap(ref m_activeSceneChanged, list => list + value);
        remove => Swap(ref m_activeSceneChanged, list => list - value);
    }

    /// <summary>One-shot listeners of the next scene-loaded notification.</summary>
    public event Action<string, LoadSceneMode>? sceneLoaded
    {
        add => Swap(ref m_sceneLoaded, list => list + value);
        remove => Swap(ref m_sceneLoaded, list => list - value);
    }

    /// <summary>Nothing raises it.</summary>
    public event Action<string>? sceneUnloaded
    {
        add => Swap(ref m_sceneUnloaded, list => list + value);
        remove => Swap(ref m_sceneUnloaded, list => list - value);
    }

    public SceneLoader loader => mLoader;

    /// <summary>Nothing sets or reads it.</summary>
    public CBundle? m_lastSceneBundle { get; set; }

    public override void Init() => SceneManager.SceneLoaded += OnSceneLoaded;

    public override void UnInit() => SceneManager.SceneLoaded -= OnSceneLoaded;

    /// <summary>Replaces the loaded scenes through the engine at once.</summary>
    public void LoadSceneImme(string sceneName, Action<string, LoadSceneMode>? finishDelegate)
    {
        sceneLoaded += finishDelegate;
        SceneManager.LoadScene(sceneName);
    }

    public void LoadSceneSync(string sceneName, Action<string, LoadSceneMode>? finishDelegate)
    {
        sceneLoaded += finishDelegate;
        mLoader.Load("", sceneName, null);
    }

    public void LoadBundleSceneSync(string tag, string sceneName, Action<string, LoadSceneMode>? finishDelegate)
    {
        sceneLoaded += finishDelegate;
        mLoader.Load(tag, sceneName, null);
    }

    /// <summary>Does nothing, not even register the listener.</summary>
    public void LoadBundleSceneImme(string tag, string sceneName, Action<string, LoadSceneMode>? finishDelegate)
    {
    }

    private void OnSceneLoaded(string scene) =>
        Interlocked.Exchange(ref m_sceneLoaded, null)?.Invoke(scene, LoadSceneMode.Single);

    /// <summary>Replaces a listener list with a compare-and-swap loop, so that any thread may change it.</summary>
    private static void Swap<T>(ref T? list, Func<T?, Delegate?> change)
        where T : Delegate
    {
        T? seen = list;
        while (true)
        {
            T? before = Interlocked.CompareExchange(ref list, (T?)change(seen), seen);
            if (ReferenceEquals(before, seen))
            {
                return;
            }

            seen = before;
        }
    }
}
