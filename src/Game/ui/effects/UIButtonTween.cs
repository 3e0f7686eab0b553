using Engine.UI;

/// <summary>Shrinks its target while pressed.</summary>
public class UIButtonTween : Behaviour, IPressHandler
{
    public RectTransform? target;

    /// <summary>The local scale while pressed, not a multiple of the one before.</summary>
    public Vector2 tweenScale = new(0.9f, 0.9f);

    public Vector3 _originalScale;

    public RectTransform? tweenTrans => target;

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (target != null)
        {
            _originalScale = target.LocalScale;
            target.LocalScale = new Vector3(tweenScale, 1f);
        }
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        if (target != null)
        {
            target.LocalScale = _originalScale;
        }
    }
}
