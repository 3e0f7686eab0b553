namespace Engine.UI;

/// <summary>Cuts a sprite into the quads of a sliced or partly filled image.</summary>
internal static class ImageGeometry
{
    /// <summary>Draws nine quads whose corners keep their size, <paramref name="unitsPerPixel"/> to a pixel.</summary>
    public static void DrawSliced(Painter painter, Sprite sprite, Rect area, Color color, float unitsPerPixel)
    {
        var near = new Vector2(sprite.Border.X, sprite.Border.Y);
        var far = new Vector2(sprite.Border.Z, sprite.Border.W);

        // Borders too big for the area shrink on both axes alike, so round corners stay round.
        Vector2 room = Vector2.Max(area.Size, Vector2.Zero) / Vector2.Max(near + far, new Vector2(float.Epsilon));
        float scale = MathF.Min(unitsPerPixel, MathF.Min(room.X, room.Y));
        ReadOnlySpan<Vector2> cuts = [area.Min, area.Min + near * scale, area.Max - far * scale, area.Max];

        Rect whole = sprite.Texture.UvOf(sprite.Rect);
        Vector2 pixel = whole.Size / sprite.Rect.Size;
        Rect inside = sprite.Uv;
        ReadOnlySpan<Vector2> uvs =
        [
            inside.Min,
            Vector2.Max(inside.Min, whole.Min + near * pixel),
            Vector2.Min(inside.Max, whole.Max - far * pixel),
            inside.Max,
        ];

        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                Rect cell = Cell(cuts, column, row);
                if (cell is { Width: > 0f, Height: > 0f })
                {
                    painter.DrawQuad(sprite.Texture, cell, Cell(uvs, column, row), color);
                }
            }
        }
    }

    /// <summary>Draws a part of the sprite, given from 0 to 1, where it would be if the whole were drawn.</summary>
    public static void DrawPart(Painter painter, Sprite? sprite, Rect area, Color color, Rect part)
    {
        painter.DrawQuad(sprite?.Texture, PartOf(area), PartOf(sprite?.Uv ?? Texture.WholeUv), color);

        Rect PartOf(Rect whole) => new(whole.Min + part.Min * whole.Size, part.Size * whole.Size);
    }

    /// <summary>Draws what a clock hand sweeps from one edge in a part of a turn, positive clockwise.</summary>
    public static void DrawSweep(Painter painter, Sprite? sprite, Rect area, Color color, FillOrigin origin, float turn)
    {
        const float Eighth = 1f / 8f;
        float start = origin switch
        {
            FillOrigin.Top => 0f,
            FillOrigin.Right => 0.25f,
            FillOrigin.Bottom => 0.5f,
            _ => 0.75f,
        };

        // Within an eighth of a turn the hand's tip stays on one edge, so each is a triangle.
        Rect uv = sprite?.Uv ?? Texture.WholeUv;
        for (float swept = 0f; swept < MathF.Abs(turn); swept += Eighth)
        {
            Vector2 from = HandTip(start + MathF.CopySign(swept, turn));
            Vector2 to = HandTip(start + MathF.CopySign(MathF.Min(swept + Eighth, MathF.Abs(turn)), turn));
            painter.DrawQuadPart(sprite?.Texture, area, uv, color, new Vector2(0.5f), from, to);
        }
    }

    private static Vector2 HandTip(float turn)
    {
        (float x, float y) = float.SinCosPi(2f * turn);
        return new Vector2(0.5f) + new Vector2(x, y) / (2f * MathF.Max(MathF.Abs(x), MathF.Abs(y)));
    }

    private static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) => Rect.FromMinMax(
        new Vector2(cuts[column].X, cuts[row].Y), new Vector2(cuts[column + 1].X, cuts[row + 1].Y));
}
