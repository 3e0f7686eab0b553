namespace Engine.Backend;

/// <summary>The one seam between the engine and the machine's window, input, graphics and sound.</summary>
public interface IBackend : IInputSource, IDisposable
{
    string Name { get; }

    WindowState Window { get; }

    bool ShowsPictures { get; }

    IAudioDevice Audio { get; }

    string Clipboard { get; set; }

    void Resize(int width, int height);

    /// <summary>Gives the window the picture in a PNG file as its icon.</summary>
    void SetIcon(string file);

    /// <summary>Starts a frame by drawing the list.</summary>
    void Draw(DrawList list);

    Bitmap DrawOffScreen(DrawList list, int width, int height);

    /// <summary>Draws the list into a render target, before the frame; its background keeps its alpha.</summary>
    void DrawInto(Texture target, DrawList list);

    /// <summary>The pixels of the frame drawn so far, rows from the top.</summary>
    Bitmap ReadScreen();

    /// <summary>Shows the frame, first saving it as a PNG file when a path is given.</summary>
    void EndFrame(string? screenshotPath);
}

/// <summary>The window as of the last frame; sizes are in pixels, the density in pixels per inch.</summary>
public readonly record struct WindowState(
    int Width,
    int Height,
    bool HasFocus = true,
    bool IsMinimized = false,
    bool CloseRequested = false,
    float Dpi = WindowState.UnknownDpi)
{
    /// <summary>What a display that tells nothing of its size is taken to have.</summary>
    public const float UnknownDpi = 96f;

    /// <summary>The upright phone shape the game is laid out for.</summary>
    public static readonly WindowState Default = new(540, 960);
}
