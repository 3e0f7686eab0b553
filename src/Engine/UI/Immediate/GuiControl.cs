/*
 * Backs one immediate-mode call with lasting objects: a root with a background image, a child
 * text, and a button or input field if the kind needs one. ImmediateGui calls Show each frame and
 * then reads TakeClick or Edited; until that read, the component callbacks only record what
 * happened in _clicked and _edited. The kind is fixed at construction, so a slot whose kind
 * changes gets a new control.
 */
namespace Engine.UI;

/// <summary>One control that an <see cref="ImmediateGui"/> reuses from frame to frame.</summary>
internal sealed class GuiControl
{
    private readonly GameObject _root;
    private readonly Image _background;
    private readonly Text _text;
    private readonly InputField? _field;
    private bool _clicked;
    /// <summary>
    /// Null means no edit since the last read; an empty string is a real edit, a cleared field.
    /// </summary>
    private string? _edited;

    public GuiControl(Kind kind, Transform canvas)
    {
        ControlKind = kind;
        _root = new GameObject(kind.ToString(), typeof(RectTransform));
        _root.Transform.SetParent(canvas, worldPositionStays: false);
        _background = _root.AddComponent<Image>();
        _background.RaycastTarget = kind != Kind.Label;

        var label = new GameObject("Text", typeof(RectTransform));
        label.Transform.SetParent(_root.Transform, worldPositionStays: false);
        var labelRect = (RectTransform)label.Transform;
        (labelRect.AnchorMin, labelRect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (labelRect.OffsetMin, labelRect.OffsetMax) = (new Vector2(8f, 0f), new Vector2(-8f, 0f));
        _text = label.AddComponent<Text>();
        // The root's image takes the pointer, so the text on top must not.
        _text.RaycastTarget = false;
        _text.Wrap = false;

        if (kind == Kind.Button)
        {
            _root.AddComponent<Button>().Clicked.Add(() => _clicked = true);
        }
        else if (kind == Kind.TextField)
        {
            _field = _root.AddComponent<InputField>();
            _field.Label = _text;
            _field.ValueChanged.Add(value => _edited = value);
        }
    }

    public enum Kind
    {
        Button,
        Label,
        TextField,
        Box,
    }

    public Kind ControlKind { get; }

    /// <summary>Places the control in screen pixels from the top-left corner, with the text and look given.</summary>
    public void Show(Rect area, string text, GuiStyle style)
    {
        _root.SetActive(true);
        var rect = (RectTransform)_root.Transform;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        // The anchor is the parent's top-left corner and y runs up, so an area at (10, 20) lands
        // at (10, -20).
        rect.AnchoredPosition = new Vector2(area.X, -area.Y);
        rect.SizeDelta = area.Size;
        _background.Enabled = style.Background is not null;
        _background.Color = style.Background ?? Color.White;
        _background.Sprite = style.BackgroundSprite;

        (_text.Color, _text.FontSize, _text.Alignment) = (style.TextColor, style.FontSize, style.Alignment);
        if (_field == null)
        {
            _text.Value = text;
        }
        else if (!_field.IsFocused && _field.Value != text)
        {
            _field.Value = text;
            // Cleared after the assignment, so that a change it raises is not reported as the
            // player's edit.
            _edited = null;
        }
    }

    public bool TakeClick()
    {
        // Reading resets the flag: several clicks between two reads count as one.
        bool clicked = _clicked;
        _clicked = false;
        return clicked;
    }

    public string Edited(string text)
    {
        string edited = _edited ?? text;
        _edited = null;
        return edited;
    }

    public void Hide() => _root.SetActive(false);

    public void Destroy() => EngineObject.Destroy(_root);
}
