using System.Collections;
using Engine.Tweening;
using Engine.UI;

namespace Quorvane;

/// <summary>
/// A scene's controller. It opens popups on its canvas, each over a panel that darkens the rest; the two stacks pair
/// popups and panels by order only.
/// </summary>
public class BaseScreen : Behaviour
{
    /// <summary>Opens with no panel of its own: it shows over the board while the bonus plays.</summary>
    public const string EndGameAwardPopupPath = "Popups/EndGameAwardPopup";

    private const float PanelAlpha = 0.859375f;
    private const float PanelFadeSeconds = 0.2f;

    public Canvas Canvas = null!;

    /// <summary>The darkening panels, one under each popup that has one.</summary>
    private readonly Stack<GameObject> currentPanels = new();

    /// <summary>The newest is on top.</summary>
    public Stack<GameObject> CurrentPopups { get; } = new();

    /// <summary>Loads the template and shows it; <paramref name="onOpened"/> runs before the popup's start.</summary>
    public void OpenPopup<T>(string popupName, Action<T>? onOpened = null)
        where T : Popup => StartRoutine(OpenPopupWhenLoaded(popupName, onOpened));

    public void CloseCurrentPopup()
    {
        if (CurrentPopups.TryPeek(out GameObject? top) && top != null)
        {
            top.GetComponent<Popup>()?.Close();
        }
    }

    /// <summary>Called by the top popup as it closes.</summary>
    public void ClosePopup()
    {
        if (CurrentPopups.TryPop(out GameObject? popup) && popup != null && currentPanels.TryPop(out GameObject? panel)
            && panel != null && panel.GetComponent<Image>() is { } image)
        {
            image.Fade(0f, PanelFadeSeconds).OnComplete(() => Destroy(panel));
        }
    }

    protected override void Start() => SoundPlayer.Initialize();

    private IEnumerator OpenPopupWhenLoaded<T>(string popupName, Action<T>? onOpened)
        where T : Popup
    {
        ResourceRequest request = Resources.LoadAsync<T>(popupName);
        yield return request;

        T template = request.Asset as T ?? throw new ContentException($"There is no {typeof(T).Name} at {popupName}.");
        if (popupName != EndGameAwardPopupPath)
        {
            currentPanels.Push(CreatePanel());
        }

        T popup = Instantiate(template, Canvas.Transform);
        popup.ParentScreen = this;
        onOpened?.Invoke(popup);
        CurrentPopups.Push(popup.GameObject);
    }

    private GameObject CreatePanel()
    {
        Image panel = new GameObject("Panel").AddComponent<Image>();
        var rect = (RectTransform)panel.Transform;
        rect.SetParent(Canvas.Transform, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        panel.Color = Color.Black with { A = 0f };
        panel.Fade(PanelAlpha, PanelFadeSeconds);
        return panel.GameObject;
    }
}
