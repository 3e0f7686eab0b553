using Raylib_cs;

namespace Engine.Backend;

/// <summary>A native, resizable window.</summary>
public sealed class RaylibBackend : IBackend
{
    private const float MostOfTheMonitor = 0.92f;

    private readonly RaylibGraphics _graphics;
    private const float MillimetresPerInch = 25.4f;

    private readonly RaylibAudioDevice _audio;
    private readonly float _dpi;
    private bool _sawPress;

    /// <exception cref="PlatformNotSupportedException">No window can be opened here.</exception>
    public RaylibBackend(string title)
    {
        // Raylib crashes, rather than fails, when it cannot reach a display.
        if (!DisplayProbe.IsAvailable())
        {
            throw new PlatformNotSupportedException("There is no display to open a window on.");
        }

        NativeHeap.KeepLargeBlocksApart();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(WindowState.Default.Width, WindowState.Default.Height, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(WindowState.Default.Width / 2, WindowState.Default.Height / 2);
        _graphics = new RaylibGraphics();
        _audio = new RaylibAudioDevice();
        FitToMonitor();
        _dpi = MonitorDpi();
        ReadWindow();
    }

    public string Name => "Raylib (OpenGL)";

    public WindowState Window { get; private set; }

    public bool ShowsPictures => true;

    public IAudioDevice Audio => _audio;

    /// <summary>Whether the still back of a frame is copied from a picture of it; off, every frame is drawn in full.</summary>
    public bool KeepsStill { get; set; } = true;

    /// <summary>How many vertices of the last frame were copied from the picture of its still back.</summary>
    internal int StillVertices => _graphics.StillVertices;

    /// <summary>The size the graphics card keeps the texture at, or null before it is first drawn.</summary>
    internal (int Width, int Height)? KeptSize(Texture texture) => _graphics.KeptSize(texture);

    public string Clipboard
    {
        get => Raylib.GetClipboardText_() ?? "";
        set => Raylib.SetClipboardText(value);
    }

    public void Resize(int width, int height) => Raylib.SetWindowSize(width, height);

    public void SetIcon(string file)
    {
        // On macOS the icon belongs to the application bundle, not to a window.
        if (OperatingSystem.IsMacOS())
        {
            return;
        }

        Image image = Raylib.LoadImage(file);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public void Poll(InputState state) => RaylibInput.Poll(state, Window.Height, _sawPress);

    public void Draw(DrawList list)
    {
        // On macOS the frame buffer has the display's density whether or not the window asked for it.
        Vector2 density = OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One;

        // A minimised window tells a size that nothing is drawn at.
        if (!Window.IsMinimized)
        {
            _graphics.WindowSize = new Vector2(Window.Width, Window.Height) * density;
        }

        Raylib.BeginDrawing();
        _graphics.Draw(list, new Vector2(Window.Width, Window.Height), density, keepStill: KeepsStill);
    }

    public unsafe Bitmap DrawOffScreen(DrawList list, int width, int height)
    {
        RenderTexture2D target = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(target);
        _graphics.Draw(list, new Vector2(width, height), density: Vector2.One);
        Raylib.EndTextureMode();

        Image image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        byte[] pixels = new Span<byte>(image.Data, width * height * Bitmap.BytesPerPixel).ToArray();
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return new Bitmap(width, height, pixels);
    }

    public void DrawInto(Texture target, DrawList list)
    {
        Raylib.BeginTextureMode(_graphics.TargetOf(target));
        _graphics.Draw(list, new Vector2(target.Width, target.Height), density: Vector2.One, intoTexture: true);
        Raylib.EndTextureMode();
    }

    public unsafe Bitmap ReadScreen()
    {
        Image image = Raylib.LoadImageFromScreen();
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        byte[] pixels = new Span<byte>(image.Data, image.Width * image.Height * Bitmap.BytesPerPixel).ToArray();
        var bitmap = new Bitmap(image.Width, image.Height, pixels);
        Raylib.UnloadImage(image);
        return bitmap;
    }

    public void EndFrame(string? screenshotPath)
    {
        if (screenshotPath is not null)
        {
            SaveScreenshot(screenshotPath);
        }

        // The two halves of Raylib's EndDrawing, so that the look at the queue comes right before it is emptied.
        Raylib.SwapScreenBuffer();
        _sawPress = PressLookout.IsPressQueued();
        Raylib.PollInputEvents();
        ReadWindow();
        _graphics.AfterFrame();
    }

    public void Dispose()
    {
        _audio.Dispose();
        Raylib.CloseWindow();
    }

    private static void FitToMonitor()
    {
        (int width, int height) = (WindowState.Default.Width, WindowState.Default.Height);
        float scale = Raylib.GetMonitorHeight(Raylib.GetCurrentMonitor()) * MostOfTheMonitor / height;
        if (scale is > 0f and < 1f)
        {
            Raylib.SetWindowSize((int)(width * scale), (int)(height * scale));
        }
    }

    /// <summary>A display that tells no physical size, as a virtual one, has <see cref="WindowState.UnknownDpi"/>.</summary>
    private static float MonitorDpi()
    {
        int monitor = Raylib.GetCurrentMonitor();
        int millimetres = Raylib.GetMonitorPhysicalWidth(monitor);
        return millimetres > 0
            ? Raylib.GetMonitorWidth(monitor) * MillimetresPerInch / millimetres
            : WindowState.UnknownDpi;
    }

    private static void SaveScreenshot(string path)
    {
        Image image = Raylib.LoadImageFromScreen();
        if (!Raylib.ExportImage(image, path))
        {
            EngineLog.Error($"The screenshot could not be saved to {path}.");
        }

        Raylib.UnloadImage(image);
    }

    private void ReadWindow() => Window = new WindowState(
        Math.Max(1, Raylib.GetScreenWidth()),
        Math.Max(1, Raylib.GetScreenHeight()),
        Raylib.IsWindowFocused(),
        Raylib.IsWindowMinimized(),
        Raylib.WindowShouldClose(),
        _dpi);
}
