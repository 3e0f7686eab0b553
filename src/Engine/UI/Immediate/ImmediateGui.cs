namespace Engine.UI;

/// <summary>
/// A component that says its controls anew in every frame, from <see cref="OnGui"/>, in screen pixels measured from
/// the window's top-left corner. Behind the calls stand ordinary controls on an overlay canvas of its own, made on
/// first use and reused in call order; a control not asked for in a frame is hidden.
/// </summary>
public abstract class ImmediateGui : Behaviour
{
    private readonly List<GuiControl> _controls = [];
    private Canvas? _canvas;
    private int _next;

    /// <summary>Where the panel's canvas sorts among the others.</summary>
    [Serialized]
    public int SortingOrder { get; set; } = 25000;

    /// <summary>Says the frame's controls by calling <see cref="Button"/>, <see cref="Label"/> and the others.</summary>
    protected abstract void OnGui();

    protected override void LateUpdate()
    {
        _canvas ??= CreateCanvas();
        _canvas.SortingOrder = SortingOrder;
        _next = 0;
        OnGui();
        for (int i = _next; i < _controls.Count; i++)
        {
            _controls[i].Hide();
        }
    }

    protected override void OnDisable()
    {
        foreach (GuiControl control in _controls)
        {
            control.Hide();
        }
    }

    protected override void OnDestroy()
    {
        if (_canvas != null)
        {
            Destroy(_canvas.GameObject);
        }
    }

    /// <summary>Whether the button was clicked since the frame before.</summary>
    protected bool Button(Rect area, string text, GuiStyle? style = null) =>
        Take(GuiControl.Kind.Button, area, text, style ?? GuiStyle.Button).TakeClick();

    protected void Label(Rect area, string text, GuiStyle? style = null) =>
        Take(GuiControl.Kind.Label, area, text, style ?? GuiStyle.Label);

    /// <summary>A panel of the style's background colour, drawn under what is said after it.</summary>
    protected void Box(Rect area, GuiStyle? style = null) =>
        Take(GuiControl.Kind.Box, area, "", style ?? GuiStyle.Box);

    /// <summary>The text as the player has edited it; pass it back in the next frame.</summary>
    protected string TextField(Rect area, string text, GuiStyle? style = null) =>
        Take(GuiControl.Kind.TextField, area, text, style ?? GuiStyle.TextField).Edited(text);

    private GuiControl Take(GuiControl.Kind kind, Rect area, string text, GuiStyle style)
    {
        if (_next == _controls.Count)
        {
            _controls.Add(new GuiControl(kind, _canvas!.Transform));
        }
        else if (_controls[_next].ControlKind != kind)
        {
            _controls[_next].Destroy();
            _controls[_next] = new GuiControl(kind, _canvas!.Transform);
        }

        GuiControl control = _controls[_next++];
        control.Show(area, text, style);
        return control;
    }

    private Canvas CreateCanvas()
    {
        var root = new GameObject($"{GameObject.Name} GUI", typeof(Canvas), typeof(GraphicRaycaster));
        KeepAcrossScenes(root);
        Canvas canvas = root.GetComponent<Canvas>()!;
        canvas.OverrideSorting = true;
        return canvas;
    }
}
