using System.Diagnostics.CodeAnalysis;

namespace Engine.UI;

/// <summary>Something a canvas draws in its object's rectangle and the pointer can hit; one to an object.</summary>
[RequireComponent(typeof(RectTransform))]
public abstract class Graphic : Behaviour
{
    [Serialized]
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplied with <see cref="Color"/>; controls show their state here and keep the colour.</summary>
    public Color Tint { get; set; } = Color.White;

    [Serialized]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Setting null returns to the default material.</summary>
    [Serialized]
    [AllowNull]
    public Material Material { get => field ?? Material.Default; set; }

    /// <summary>Its place in its canvas when that last drew or collected its graphics; higher is in front.</summary>
    public int Depth { get; internal set; } = -1;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas on or above its object.</summary>
    public Canvas? Canvas => Canvas.Above(Transform);

    /// <summary>The size it would like a layout to give it.</summary>
    public virtual float PreferredWidth => 0f;

    /// <inheritdoc cref="PreferredWidth"/>
    public virtual float PreferredHeight => 0f;

    protected Color DrawColor => Color * Tint;

    /// <summary>Whether it is a raycast target at the point that no mask or canvas group takes away.</summary>
    public bool Raycast(Vector2 screenPoint, Camera? camera) =>
        RaycastTarget
        && RectTransform.ContainsScreenPoint(screenPoint, camera)
        && CanvasGroup.AllowsRaycasts(Transform)
        && RectMask.Reveals(Transform, screenPoint, camera);

    /// <summary>Gives the rectangle the preferred size, so a picture has its own; it stops stretching.</summary>
    public void SetNativeSize()
    {
        if (PreferredWidth > 0f)
        {
            RectTransform.AnchorMax = RectTransform.AnchorMin;
            RectTransform.SizeDelta = new Vector2(PreferredWidth, PreferredHeight);
        }
    }

    /// <summary>Draws the graphic in its local coordinates, once a frame.</summary>
    protected internal abstract void Draw(Painter painter);
}
