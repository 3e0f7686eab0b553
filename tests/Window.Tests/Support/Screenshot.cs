using Engine.Backend;

namespace Quorvane.Tests;

/// <summary>A captured frame. The files stay in artifacts/screenshots for people to look at.</summary>
internal sealed class Screenshot(string path)
{
    private readonly Bitmap _image = Bitmap.Decode(File.ReadAllBytes(path))!;

    public int Width => _image.Width;

    public int Height => _image.Height;

    public Bitmap Image => _image;

    public int DistinctColors => _image.Pixels.Chunk(4).Select(rgb => (rgb[0], rgb[1], rgb[2])).Distinct().Count();

    /// <summary>Harness options for a test that draws into a real window.</summary>
    public static HarnessOptions InWindow() => new() { Backend = new RaylibBackend("Quorvane test") };

    /// <summary>Where the screenshot with the name is saved; one left by an earlier run is removed.</summary>
    public static string PreparePath(string name)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Repository.Root, "artifacts", "screenshots")).FullName;
        string file = Path.Combine(folder, name + ".png");
        File.Delete(file);
        return file;
    }

    /// <summary>Draws one more frame, in which no time passes, and captures it.</summary>
    public static Screenshot Take(EngineHarness engine, string name)
    {
        string file = PreparePath(name);
        Screen.CaptureScreenshot(file);
        engine.Step(delta: 0f);
        return new Screenshot(file);
    }

    /// <summary>The colour at a screen point.</summary>
    public Color At(Vector2 point) => _image[(int)point.X, Height - 1 - (int)point.Y];
}
