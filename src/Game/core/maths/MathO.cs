using System.Globalization;

/// <summary>Rounding with halves to even, a stopwatch text, and surface orientation and ray hits.</summary>
public class MathO
{
    private const int c_hitBuffer = 2;

    /// <summary>Rounds to the decimal places, a half to the even neighbour; places above 9 are out of range.</summary>
    public static float RoundTo(float value, int precision)
    {
        int factor = precision < 1 ? 1 : checked((int)Math.Pow(10, precision));
        float scaled = factor * value;
        float whole = MathF.Truncate(scaled);
        float fraction = scaled - whole;
        float rounded = scaled >= 0f
            ? fraction == 0.5f ? (IsEven(whole) ? whole : whole + 1f) : MathF.Floor(scaled + 0.5f)
            : fraction == -0.5f ? (IsEven(whole) ? whole : whole - 1f) : MathF.Ceiling(scaled - 0.5f);
        return rounded / factor;
    }

    /// <summary>Seconds as MM:SS.hh; 75.5 is 01:15.50.</summary>
    public static string FormatTime(float _value)
    {
        int minutes = (int)(_value / 60f);
        int seconds = (int)(_value % 60f);
        float fraction = _value - MathF.Truncate(_value);

        // A fraction that rounds up to 1.00 keeps the seconds as they are and shows 00.
        string hundredths = fraction > 0f
            ? Math.Round(fraction, 2).ToString("0.00", CultureInfo.InvariantCulture)[^2..]
            : "00";
        return FormattableString.Invariant($"{minutes:00}:{seconds:00}.{hundredths}");
    }

    /// <summary>The rotation with the normal as its up axis and the forward, laid on the surface, as forward.</summary>
    public static Quaternion NormalToRot(Vector3 _normal, Vector3 _forward)
    {
        Vector3 up = Vector3.Normalize(_normal);
        Vector3 forward = Vector3.Normalize(Vector3.Cross(_normal, Vector3.Cross(_forward, _normal)));
        Vector3 right = Vector3.Cross(up, forward);
        var axes = new Matrix4x4(
            right.X, right.Y, right.Z, 0f, up.X, up.Y, up.Z, 0f, forward.X, forward.Y, forward.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    /// <summary>How far the other lies along the first transform's local direction.</summary>
    public static float RelativePosition(Transform _tr, Transform _other, Vector3 _dir) =>
        Vector3.Dot(Vector3.Transform(_dir, _tr.Rotation), _other.Position - _tr.Position);

    /// <summary>
    /// Casts along the transform's forward axis from the origin moved sideways by half the target's offset to the
    /// left, and gives the first hit of the target's own collider; the default hit when there is none.
    /// </summary>
    public static RaycastHit GetHitPoint(Vector3 _rayOri, Transform _tr, Transform _target)
    {
        float offset = RelativePosition(_tr, _target, -Vector3.UnitX);
        Vector3 right = Vector3.Transform(Vector3.UnitX, _tr.Rotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, _tr.Rotation);
        var hits = new RaycastHit[c_hitBuffer];
        int count = Physics.RaycastNonAlloc(new Ray(_rayOri - (offset * 0.5f * right), forward), hits);
        foreach (RaycastHit hit in hits.AsSpan(0, count))
        {
            if (hit.Collider != null && hit.Collider.GameObject == _target.GameObject)
            {
                return hit;
            }
        }

        return default;
    }

    private static bool IsEven(float whole) => whole % 2f == 0f;
}
