/// <summary>The one rounding of float values into whole thousandths that the family shares.</summary>
internal static class Thousandths
{
    /// <summary>The single-precision product with 1000, rounded half to even (0.0025 gives 2).</summary>
    public static int FromFloat(float value) => Round(value * VInt3.FloatPrecision);

    /// <summary>A single-precision result rounded to the nearest whole number, halves to even.</summary>
    public static int Round(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);

    public static int Round(double value) => (int)Math.Round(value, MidpointRounding.ToEven);
}
