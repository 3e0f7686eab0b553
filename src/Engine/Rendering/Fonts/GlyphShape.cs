namespace Engine;

/// <summary>A rasterised glyph. Its bottom-left corner is measured in pixels from the pen on the baseline.</summary>
internal sealed class GlyphShape(int left, int bottom, int width, int height)
{
    public int Width => width;

    public int Height => height;

    public Rect Area => new(left, bottom, width, height);

    /// <summary>How much of each pixel the glyph covers, rows from the top.</summary>
    public byte[] Coverage { get; } = new byte[width * height];

    /// <summary>The shape grown on all sides, with round corners. Its clear margin must exceed the radius.</summary>
    public GlyphShape Grow(float radius)
    {
        var grown = new GlyphShape(left, bottom, width, height);
        int reach = (int)MathF.Ceiling(radius);
        for (int dy = -reach; dy <= reach; dy++)
        {
            for (int dx = -reach; dx <= reach; dx++)
            {
                // A partly covered pixel holds the edge somewhere inside it, so it reaches that much less far.
                int spare = (int)((radius - MathF.Sqrt(dx * dx + dy * dy)) * 255f);
                if (spare > -255)
                {
                    Stamp(grown.Coverage, dy * width + dx, spare);
                }
            }
        }

        return grown;
    }

    private void Stamp(byte[] target, int offset, int spare)
    {
        byte[] source = Coverage;
        for (int i = 0; i < source.Length; i++)
        {
            if (source[i] > 0)
            {
                target[i + offset] = (byte)Math.Clamp(source[i] + spare, target[i + offset], 255);
            }
        }
    }
}
