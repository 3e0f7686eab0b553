using Engine.UI;

/// <summary>
/// Moves one edge of a panel 60 screen pixels inward on a screen with a notch, and fits it again when the screen
/// turns. Every fit starts from the anchors the scene gave, so turning back and forth adds nothing up.
/// </summary>
public sealed class NotchAdaptation : Behaviour
{
    public const string NotchHelperClass = "com.orvel.notchscreenfit.NotchScreenHelper";
    public const float NotchInset = 60f;

    public RectTransform panelRectTransform = null!;

    /// <summary>The panel is laid out for the portrait orientations; false for the landscape ones.</summary>
    public bool isPortrait = true;

    private bool hasNotch;
    private Vector2 originalAnchorMin;
    private Vector2 originalAnchorMax;
    private ScreenOrientation curOrientation;

    public bool HasNotch => hasNotch;

    protected override void Start()
    {
        originalAnchorMin = panelRectTransform.AnchorMin;
        originalAnchorMax = panelRectTransform.AnchorMax;
        curOrientation = Screen.Orientation;

        // A failed query ends the start here, and the panel keeps its anchors until the screen turns.
        hasNotch = true;
        bool answer = HostBridge.Call<bool>(NotchHelperClass, "hasNotch");
        hasNotch = answer;
        EngineLog.Info("是否为刘海屏: " + answer);
        FitPanel();
    }

    protected override void Update()
    {
        if (Screen.Orientation != curOrientation)
        {
            FitPanel();
            curOrientation = Screen.Orientation;
        }
    }

    private void FitPanel()
    {
        if (!hasNotch)
        {
            return;
        }

        (Vector2 min, Vector2 max) = (originalAnchorMin, originalAnchorMax);
        float down = NotchInset / Screen.Height;
        float across = NotchInset / Screen.Width;
        (Vector2 Min, Vector2 Max)? fitted = (isPortrait, Screen.Orientation) switch
        {
            (true, ScreenOrientation.Portrait) => (min, max with { Y = max.Y - down }),
            (true, ScreenOrientation.PortraitUpsideDown) => (min with { Y = min.Y + down }, max),
            (false, ScreenOrientation.LandscapeLeft) => (min with { X = min.X + across }, max),
            (false, ScreenOrientation.LandscapeRight) => (min, max with { X = max.X - across }),
            _ => null,
        };
        if (fitted is { } anchors)
        {
            panelRectTransform.AnchorMin = anchors.Min;
            panelRectTransform.AnchorMax = anchors.Max;
        }
    }
}
