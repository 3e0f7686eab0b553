namespace AB;

/// <summary>A sprite's corners in texture space, and its size and pivot in thousandths of a pixel.</summary>
public sealed class UVDetail
{
    private const float c_scale = 1000f;

    public string Name = "";
    public Vector2 uvTL;
    public Vector2 uvTR;
    public Vector2 uvBL;
    public Vector2 uvBR;

    /// <summary>Never set.</summary>
    public bool rotate;

    public int x;
    public int y;
    public int width;
    public int height;

    public static UVDetail Create(Sprite sprite)
    {
        Vector2 pivot = sprite.Pivot * sprite.Rect.Size;
        Vector2 min = sprite.Uv.Min;
        Vector2 max = sprite.Uv.Max;
        return new UVDetail
        {
            Name = sprite.Name,
            width = (int)(sprite.Rect.Width * c_scale),
            height = (int)(sprite.Rect.Height * c_scale),
            x = (int)(pivot.X * c_scale),
            y = (int)(pivot.Y * c_scale),
            uvBL = min,
            uvBR = new Vector2(max.X, min.Y),
            uvTL = new Vector2(min.X, max.Y),
            uvTR = max,
        };
    }
}
