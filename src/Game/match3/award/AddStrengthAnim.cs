using Engine.Ecs;
using Engine.Tweening;

namespace Quorvane;

/// <summary>One flight of a screen element along a quadratic Bezier curve, to a tile of the board.</summary>
public sealed class AddStrengthAnim
{
    /// <summary>The flight's end: the flying object, the target tile, the booster type and the entities.</summary>
    public delegate void Landed(GameObject go, GameObject goidx, int idx, EntityManager entityManager);

    public static Vector2 GetBezierPoint(float t, Vector2 start, Vector2 center, Vector2 end) =>
        ((1 - t) * (1 - t) * start) + (2 * t * (1 - t) * center) + (t * t * end);

    /// <summary>
    /// Flies <paramref name="SelfRect"/> from <paramref name="startPos"/> to <paramref name="endPos"/>; the curve's
    /// control point lies <paramref name="centX"/> across and <paramref name="centH"/> up from the midpoint.
    /// </summary>
    public Tween BesselShowAnim(
        GameObject go, RectTransform SelfRect, Vector2 startPos, Vector2 endPos, float time, GameObject goidx, int idx,
        EntityManager entityManager, float delayTime, Landed CallBacke, float centH, float centX)
    {
        Vector2 center = new(((startPos.X + endPos.X) / 2) + centX, ((startPos.Y + endPos.Y) / 2) + centH);
        return Tweens.Between(0f, time, time, value =>
            {
                if (go != null)
                {
                    go.SetActive(true);
                    SelfRect.AnchoredPosition = GetBezierPoint(value / time, startPos, center, endPos);
                }
            })
            .WithEase(Ease.Linear)
            .WithDelay(delayTime)
            .OnComplete(() => CallBacke(go, goidx, idx, entityManager));
    }
}
