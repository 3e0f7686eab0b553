/*
 * Keeps a chosen index into a list of texts and builds a temporary popup to change it. A click or
 * submit reaches Open, which puts a copy of the template on a full-size backdrop under the root
 * canvas and lets Fill make one toggle per option. A toggle's change, a click on the backdrop or
 * disabling the dropdown leads to Close, which destroys backdrop and list together.
 */
namespace Engine.UI;

/// <summary>Shows one of several texts, and on a click a list to choose another from.</summary>
public class Dropdown : ClickableControl
{
    /// <summary>
    /// Kept as it was set and clamped only on reading, so an index set before its options exist
    /// takes effect once they are added.
    /// </summary>
    private int _value;
    private GameObject? _popup;

    [Serialized]
    public List<string> Options { get; set; } = [];

    /// <summary>The index of the chosen option.</summary>
    [Serialized]
    public int Value
    {
        get => Math.Clamp(_value, 0, Math.Max(0, Options.Count - 1));
        set
        {
            int before = Value;
            _value = value;
            // Compares clamped values: with three options, going from 2 to 7 still reads 2 and
            // raises nothing.
            if (IsLive && Value != before)
            {
                ValueChanged.Invoke(Value);
            }
        }
    }

    [Serialized]
    public Text? Caption { get; set; }

    /// <summary>
    /// An inactive object, placed where the list should open. The one toggle in it, which has a text, is repeated for
    /// each option; a layout group is expected to arrange the copies.
    /// </summary>
    [Serialized]
    public RectTransform? ListTemplate { get; set; }

    [Serialized]
    public Signal<int> ValueChanged { get; set; } = new();

    public bool IsOpen => _popup != null;

    public void Open()
    {
        if (IsOpen || ListTemplate == null || Canvas.Above(Transform) is not { } canvas)
        {
            return;
        }

        _popup = CreateBackdrop(canvas.RootCanvas);
        RectTransform list = Instantiate(ListTemplate, _popup.Transform);
        // With the anchors in one point, SizeDelta is the plain size. The scale then makes up for
        // the different parent, so the list appears where the template stands.
        list.AnchorMax = list.AnchorMin;
        list.SizeDelta = ListTemplate.Size;
        list.LocalScale = ListTemplate.WorldScale / _popup.Transform.WorldScale;
        list.Position = ListTemplate.Position;
        Fill(list.GetComponentInChildren<Toggle>() ?? throw new InvalidOperationException("The list has no toggle."));
        // The copy must be filled, active and laid out before its final size is known, which
        // KeepInside and the scrolling below depend on.
        list.GameObject.SetActive(true);
        Layout.Rebuild(list);
        KeepInside(list, (RectTransform)_popup.Transform);
        // Scroll position 1 is the top, hence the reversal: with five options, index 1 gives 0.25
        // and scrolls to 0.75.
        float chosen = Scalar.InverseLerp(0, Options.Count - 1, Value);
        list.GetComponent<ScrollView>()?.VerticalNormalizedPosition = 1f - chosen;
    }

    public void Close()
    {
        Destroy(_popup);
        _popup = null;
    }

    protected internal override void Present()
    {
        base.Present();
        Caption?.Value = Options.Count > 0 ? Options[Value] : "";
    }

    protected override void Activate() => Open();

    /// <summary>
    /// The popup hangs under the root canvas, not under this object, so it has to be removed
    /// explicitly.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private static void KeepInside(RectTransform list, RectTransform area)
    {
        Vector2 min = list.LocalPosition.AsVector2() + list.Rect.Min * list.LocalScale.AsVector2();
        // The upper limit is applied last, so a list larger than the area keeps its top and right
        // edges inside and overflows at the bottom and left.
        Vector2 highest = area.Rect.Max - list.Size * list.LocalScale.AsVector2();
        list.AnchoredPosition += Vector2.Min(Vector2.Max(min, area.Rect.Min), highest) - min;
    }

    /// <summary>An unseen sheet over everything, outside any mask, that closes the list when clicked.</summary>
    private GameObject CreateBackdrop(Canvas root)
    {
        var backdrop = new GameObject("Dropdown List", typeof(RectTransform)) { Layer = GameObject.Layer };
        var rect = (RectTransform)backdrop.Transform;
        rect.SetParent(root.Transform, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        Canvas canvas = backdrop.AddComponent<Canvas>();
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, int.MaxValue, int.MaxValue);
        backdrop.AddComponent<GraphicRaycaster>();
        backdrop.AddComponent<Image>().Color = Color.Clear;
        backdrop.AddComponent<Button>().Clicked.Add(Close);
        return backdrop;
    }

    private void Fill(Toggle model)
    {
        foreach ((int index, string option) in Options.Index())
        {
            Toggle item = Instantiate(model, model.Transform.Parent);
            item.Name = option;
            // Set before the handler is added, so marking the current option does not count as a
            // choice.
            item.IsOn = index == Value;
            item.GetComponentInChildren<Text>()?.Value = option;
            item.ValueChanged.Add(_ =>
            {
                Close();
                Value = index;
            });
        }

        model.GameObject.SetActive(false);
    }
}
