namespace Engine.Backend;

/// <summary>Runs the same frame loop with no window: nothing is shown and no input arrives.</summary>
public sealed class HeadlessBackend : IBackend
{
    public string Name => "Headless";

    /// <summary>Setting it plays the part of the window system.</summary>
    public WindowState Window { get; set; } = WindowState.Default;

    public bool ShowsPictures => false;

    public IAudioDevice Audio { get; } = new SilentAudioDevice();

    public string Clipboard { get; set; } = "";

    public void Resize(int width, int height) => Window = Window with { Width = width, Height = height };

    public void SetIcon(string file) { }

    public void Poll(InputState state) { }

    public void Draw(DrawList list) { }

    public Bitmap DrawOffScreen(DrawList list, int width, int height) => new(width, height);

    public void DrawInto(Texture target, DrawList list) { }

    public Bitmap ReadScreen() => new(Window.Width, Window.Height);

    public void EndFrame(string? screenshotPath)
    {
        if (screenshotPath is not null)
        {
            EngineLog.Warning("There is no screenshot to take without a window.");
        }
    }

    public void Dispose() { }
}
