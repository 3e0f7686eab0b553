/// <summary>
/// Shows and hides the console's windows, the child objects of its form. The form's copy registers itself as the one
/// manager when it is created.
/// </summary>
public sealed class ConsoleWindowManager : Behaviour
{
    public GameObject? detectorWindow;
    public GameObject? logWindow;

    private readonly List<GameObject> _shown = [];

    public static ConsoleWindowManager? Instance { get; private set; }

    public ConsoleSettings Settings { get; private set; } = new();

    public void Init(ConsoleSettings settings)
    {
        Settings = settings;
        DeviceConsoleLoader.logListener?.Capacity = settings.maxEntries;
        foreach (GameObject window in Windows())
        {
            window.SetActive(false);
        }

        _shown.Clear();
    }

    public bool IsVisible(GameObject? window) => window != null && _shown.Contains(window) && window.ActiveSelf;

    /// <summary>Shows the window on top; without <paramref name="keepPrevious"/> the others are hidden.</summary>
    public void PopupWindow(GameObject? window, bool keepPrevious)
    {
        if (window == null)
        {
            return;
        }

        if (!keepPrevious)
        {
            foreach (GameObject shown in _shown.Where(shown => shown != window))
            {
                shown.SetActive(false);
            }

            _shown.Clear();
        }

        _shown.Remove(window);
        _shown.Add(window);
        window.Transform.SetAsLastSibling();
        window.SetActive(true);
    }

    /// <summary>Hides the window; the detector comes back once nothing else is shown.</summary>
    public void CloseWindow(GameObject? window)
    {
        if (window == null)
        {
            return;
        }

        window.SetActive(false);
        _shown.Remove(window);
        if (_shown.Count == 0 && window != detectorWindow)
        {
            PopupWindow(detectorWindow, keepPrevious: true);
        }
    }

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        if (Input.WasKeyPressed(Settings.openKey))
        {
            if (IsVisible(logWindow))
            {
                CloseWindow(logWindow);
            }
            else
            {
                PopupWindow(logWindow, keepPrevious: false);
            }
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private IEnumerable<GameObject> Windows() => new[] { detectorWindow, logWindow }.OfType<GameObject>();
}
