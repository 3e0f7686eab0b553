using Engine.UI;
using Vindu;

/// <summary>
/// F11 shows and hides a menu of the development build's panels and demos: the environment form, the two HTTP test
/// panels, and the samples. Each opens beside the game while the menu steps aside; "Close all" closes them.
/// </summary>
[DevelopmentOnly]
public sealed class DeveloperPanels : ImmediateGui
{
    public const Key ToggleKey = Key.F11;

    private readonly List<GameObject> _opened = [];
    private bool _shown;

    private static readonly (string Label, Func<GameObject?> Open)[] Entries =
    [
        ("Environments", () =>
        {
            CUIManager.Instance.OpenForm(ServiceSelectForm.FormPath);
            return null;
        }),
        ("HTTP test: logic server", () => new GameObject(nameof(HttpTest)).AddComponent<HttpTest>().GameObject),
        ("HTTP test: game server", () => new GameObject(nameof(HttpTest2)).AddComponent<HttpTest2>().GameObject),
        ("Demo: table view", () => Demo("Dev/TableViewDemo")),
        ("Demo: state machine", () => Demo("Dev/OrcDemo")),
        ("Demo: asset form", () =>
        {
            // The form's pictures and its role come from bundles, so the manifest comes first.
            AB.ABSystem.ui.LoadBundleConfig(loaded =>
            {
                AB.ABSystem.ui.PreLoad();
                CUIManager.Instance.OpenForm(Maine.FormPath);
            });
            return null;
        }),
        ("Demo: timeline", SampleScenes.Timeline),
        ("Demo: camera follow", SampleScenes.CameraFollow),
        ("Demo: LZ4", SampleScenes.Lz4),
        ("Demo: empty window", SampleScenes.EmptyWindow),
    ];

    private static readonly GuiStyle CloseStyle =
        GuiStyle.Button with { Background = new Color(0.95f, 0.55f, 0.5f, 1f) };

    private static readonly GuiStyle Title = GuiStyle.Label with { FontSize = 28f, Alignment = TextAnchor.MiddleCenter };

    /// <summary>Whether the menu is on screen.</summary>
    public bool IsShown => _shown;

    protected override void Update()
    {
        if (Input.WasKeyPressed(ToggleKey))
        {
            _shown = !_shown;
        }
    }

    protected override void OnGui()
    {
        if (!_shown)
        {
            return;
        }

        float left = Screen.Width - 390f;
        Box(new Rect(left - 10f, 10f, 390f, 160f + Entries.Length * 80f));
        Label(new Rect(left, 20f, 360f, 50f), "Developer panels (F11)", Title);
        for (int i = 0; i < Entries.Length; i++)
        {
            if (Button(new Rect(left, 80f + i * 80f, 360f, 70f), Entries[i].Label))
            {
                // The menu steps aside for what it opened; F11 brings it back.
                _shown = false;
                if (Entries[i].Open() is { } opened)
                {
                    KeepAcrossScenes(opened);
                    _opened.Add(opened);
                }
            }
        }

        if (Button(new Rect(left, 80f + Entries.Length * 80f, 360f, 70f), "Close all", CloseStyle))
        {
            _shown = false;
            CloseAll();
        }
    }

    private static GameObject? Demo(string template) =>
        Resources.Load<GameObject>(template) is { } found ? Instantiate(found) : null;

    private void CloseAll()
    {
        _opened.ForEach(static opened => Destroy(opened));
        _opened.Clear();
        CUIManager.Instance.CloseForm(ServiceSelectForm.FormPath);
        CUIManager.Instance.CloseForm(Maine.FormPath);
    }
}
