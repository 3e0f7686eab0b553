namespace Engine.Backend;

/// <summary>
/// How many of a picture's largest levels the graphics card can do without. In a window smaller than the one the
/// picture is drawn pixel for pixel in, its full size is never seen, only sampled down: drawn at half its size, it
/// looks the same from a copy of half the size, which takes a quarter of the memory.
/// </summary>
internal static class PictureDetail
{
    // What is drawn from a smaller level may be enlarged by a tenth: no softer than that shows.
    private const float MostEnlargement = 1.1f;
    private const int MostLeftOut = 2;

    /// <summary>0 for a picture without smaller levels or of unknown <see cref="Texture.FullSizeAt"/>.</summary>
    public static int LevelsLeftOut(Texture texture, Vector2 window)
    {
        Vector2 fullSizeAt = texture.FullSizeAt;
        if (!texture.HasMipmaps || fullSizeAt.X <= 0f || fullSizeAt.Y <= 0f || window.X <= 0f || window.Y <= 0f)
        {
            return 0;
        }

        // As a layout that keeps all of itself in the window, the picture shrinks with the tighter side.
        float scale = MathF.Min(window.X / fullSizeAt.X, window.Y / fullSizeAt.Y);
        int leftOut = 0;
        while (leftOut < MostLeftOut
            && scale * (2 << leftOut) <= MostEnlargement
            && texture.Width >> (leftOut + 1) > 0
            && texture.Height >> (leftOut + 1) > 0)
        {
            leftOut++;
        }

        return leftOut;
    }
}
