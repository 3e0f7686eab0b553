/*
 * Runs as a coroutine that AddDiamond hands to the framework, or that a caller of
 * DoAddDiamondTween starts itself. The routine picks an offset for each copy, then on each frame
 * spawns the copies that are due and moves those in flight, and leaves its loop once all have
 * landed. The state of the flights lives in the routine's own list, so runs can overlap; what they
 * share is the counter text, on which CountUp lets the latest count-up replace an earlier one.
 */
using System.Collections;
using System.Globalization;
using Engine.Tweening;
using Engine.UI;
using Framework;

/// <summary>
/// Flies copies of a reward icon into its counter and then counts the counter up. Up to ten copies spawn over one
/// second in the upper half of a disc of radius 100 around the icon; each flies to the counter in
/// <see cref="c_flySeconds"/> and disappears there, and when the last has arrived the counter counts up in 0.6 s.
/// </summary>
public static class UITween
{
    public const float c_flySeconds = 0.5f;

    private const int c_mostCopies = 10;
    private const float c_spawnRadius = 100f;
    private const float c_countSeconds = 0.6f;

    public static void AddDiamond(Image imgDiamond, Text DiamondNumText, int oldNum, int newNum)
    {
        // Without a gain no routine starts and the text is left untouched, so a lowered number has
        // to be written by the caller.
        if (newNum - oldNum > 0)
        {
            GameFramework.Instance.StartRoutine(DoAddDiamondTween(imgDiamond, DiamondNumText, oldNum, newNum, null));
        }
    }

    /// <summary>The routine, not started.</summary>
    public static IEnumerator DoAddDiamondTween(Image uiIcon, Text uiText, int oldNum, int newNum, Action? callback)
    {
        // Equal numbers give 0 copies: the loop is skipped and the count-up starts at once. The
        // count is also an array length, so newNum must not be below oldNum.
        int count = Math.Min(newNum - oldNum, c_mostCopies);
        var posList = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            Vector2 point = PointInUnitDisc();
            // Points of the lower half are flattened onto the icon's own level, not mirrored:
            // (0.3, -0.6) becomes (30, 0).
            posList[i] = new Vector2(point.X, MathF.Max(point.Y, 0f)) * c_spawnRadius;
        }

        var copies = new List<Flight>(count);
        float _generateTime = 0f, rate = 1f / count;
        int landed = 0;
        while (landed < count)
        {
            if (copies.Count < count)
            {
                _generateTime += Time.DeltaTime;
            }

            // Time not yet used up carries over to the next frame. With 10 copies the rate is 0.1
            // s, so a frame of 0.25 s spawns two copies and leaves 0.05 s; a short first frame
            // spawns one and leaves a negative rest that delays the next.
            for (int k = 0; MathF.Ceiling(_generateTime / rate) > k && copies.Count < count; k++)
            {
                _generateTime -= rate;
                RectTransform copy = Spawn(uiIcon, posList[copies.Count]);
                copies.Add(new Flight(copy, copy.Position, 0f));
            }

            for (int i = copies.Count - 1; i >= 0; i--)
            {
                if (copies[i].Copy is { } copy)
                {
                    float moveTime = copies[i].MoveTime + Time.DeltaTime;
                    bool arrived = Fly(copy, copies[i].Start, uiText, moveTime);
                    // A landed copy leaves a null entry instead of being removed, because
                    // copies.Count is also the number spawned so far and the index of the next
                    // offset.
                    copies[i] = copies[i] with { Copy = arrived ? null : copy, MoveTime = moveTime };
                    landed += arrived ? 1 : 0;
                }
            }

            yield return null;
        }

        // Reached one frame after the last landing. The callback follows at once, when the
        // count-up has only begun, not when it is over.
        CountUp(uiText, oldNum, newNum);
        callback?.Invoke();
    }

    private static void CountUp(Text uiText, int oldNum, int newNum)
    {
        var cell = new Cell { v = oldNum, uiText = uiText };
        // The text serves as the tween's id. An earlier count-up must be killed before the new one
        // starts, or both would write to the same text.
        Tweens.Kill(uiText);
        Tweens.To(
            () => cell.v,
            value =>
            {
                if (cell.uiText != null)
                {
                    cell.v = value;
                    cell.uiText.Value = value.ToString(CultureInfo.InvariantCulture);
                }
            },
            newNum,
            c_countSeconds).WithId(uiText);
    }

    private static RectTransform Spawn(Image icon, Vector2 offset)
    {
        GameObject made = EngineObject.Instantiate(icon.GameObject, icon.Transform.Parent);
        var copy = (RectTransform)made.Transform;
        copy.AnchoredPosition = icon.RectTransform.AnchoredPosition + offset;
        float degrees = RandomSource.Range(-60, 60);
        // The axis-angle factory takes radians, so 60 degrees is passed as about 1.047.
        copy.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        return copy;
    }

    /// <summary>Moves a copy towards the counter; true once it has arrived and is gone.</summary>
    private static bool Fly(RectTransform copy, Vector3 start, Text target, float seconds)
    {
        // The caller has ruled out a null reference, so this can only hold through the engine's
        // own equality, as for an object destroyed elsewhere. Counting it as landed lets the
        // routine finish.
        if (copy == null)
        {
            return true;
        }

        float share = Scalar.Clamp01(seconds / c_flySeconds);
        // The target is read anew on each frame, so a moving counter is followed; without a
        // counter the copy stays at its start until its time is up.
        Vector3 end = target == null ? start : target.Transform.Position;
        // Squaring makes the copy accelerate: at half the time it has covered a quarter of the
        // way.
        copy.Position = Vector3.Lerp(start, end, share * share);
        if (share < 1f)
        {
            return false;
        }

        EngineObject.Destroy(copy.GameObject);
        return true;
    }

    private static Vector2 PointInUnitDisc()
    {
        // The square root spreads the points evenly over the area; a plain random radius would
        // crowd them at the centre. A value of 0.25 gives radius 0.5, the circle that holds a
        // quarter of the disc.
        float angle = RandomSource.Range(0f, 2f * MathF.PI), radius = MathF.Sqrt(RandomSource.Value);
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * radius;
    }

    private readonly record struct Flight(RectTransform? Copy, Vector3 Start, float MoveTime);

    private sealed class Cell
    {
        public int v;
        public Text? uiText;
    }
}
