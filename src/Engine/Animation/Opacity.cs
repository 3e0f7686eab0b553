using Engine.UI;

namespace Engine.Animation;

/// <summary>The alpha of an object: that of its canvas group, or else of its graphic or sprite.</summary>
internal static class Opacity
{
    public static float Of(Transform target) =>
        target.GetComponent<CanvasGroup>()?.Alpha
        ?? target.GetComponent<Graphic>()?.Color.A
        ?? target.GetComponent<SpriteRenderer>()?.Color.A
        ?? 1f;

    public static void Set(Transform target, float alpha)
    {
        if (target.TryGetComponent(out CanvasGroup? group))
        {
            group.Alpha = alpha;
        }
        else if (target.TryGetComponent(out Graphic? graphic))
        {
            graphic.Color = graphic.Color with { A = alpha };
        }
        else if (target.TryGetComponent(out SpriteRenderer? sprite))
        {
            sprite.Color = sprite.Color with { A = alpha };
        }
    }
}
