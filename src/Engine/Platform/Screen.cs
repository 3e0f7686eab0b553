namespace Engine;

/// <summary>The window's drawing area. Screen points are pixels from its bottom-left corner.</summary>
public static class Screen
{
    public static int Width => Stage.Current.SnapshotSize?.Width ?? Runtime.Current.Backend.Window.Width;

    public static int Height => Stage.Current.SnapshotSize?.Height ?? Runtime.Current.Backend.Window.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The display's pixels per inch.</summary>
    public static float Dpi => Runtime.Current.Backend.Window.Dpi;

    /// <summary>A window taller than wide is portrait, any other landscape left, unless the game has set one.</summary>
    public static ScreenOrientation Orientation
    {
        get => Runtime.Current.State.Orientation
               ?? (Height >= Width ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft);
        set => Runtime.Current.State.Orientation = value;
    }

    public static Rect Area => new(Vector2.Zero, Size);

    /// <summary>What the latest frame drew, with or without a window.</summary>
    public static DrawList LastFrame => Stage.Current.Frame;

    /// <summary>Recorded only: the desktop decides for itself when the display sleeps.</summary>
    public static bool NeverSleep
    {
        get => Runtime.Current.State.NeverSleep;
        set => Runtime.Current.State.NeverSleep = value;
    }

    public static void SetResolution(int width, int height) => Runtime.Current.Backend.Resize(width, height);

    /// <summary>Makes the PNG resource at the path the window's icon.</summary>
    /// <exception cref="ContentException">There is no such picture.</exception>
    public static void SetIcon(string path) => Runtime.Current.Backend.SetIcon(
        Runtime.Current.Assets.FindFile(path + ".png")?.FullPath
        ?? throw new ContentException($"There is no picture at '{path}'."));

    /// <summary>Reads the pixels of the next frame that is drawn; they are there at the end of that frame.</summary>
    public static FrameCapture CapturePixels()
    {
        var capture = new FrameCapture();
        Runtime.Current.State.FrameCaptures.Add(capture);
        return capture;
    }

    /// <summary>Saves the next frame that is drawn as a PNG file.</summary>
    public static void CaptureScreenshot(string path) => Runtime.Current.State.ScreenshotPath = Path.GetFullPath(path);
}
