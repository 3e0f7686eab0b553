using Engine.Backend;
using System.Numerics;
using Engine.UI;

namespace Quorvane.App;

/// <summary>
/// Tells a player who started a second copy why it closes at once, in a window of its own: one started from an icon
/// has no console to print to. It reads and writes nothing of the first copy's.
/// </summary>
internal static class AlreadyRunningWindow
{
    private const int FramesPerSecond = 30;
    private const int Seconds = 4;

    /// <summary>Does nothing where no window can be opened; the message has been printed already.</summary>
    public static void Show(string productName, string message)
    {
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("quorvane-notice-");
        try
        {
            using var backend = new RaylibBackend(productName);
            using var runtime = new Runtime(backend, new RuntimeOptions
            {
                ProductName = productName,
                Identifier = "com.quorvane.game",
                Version = typeof(AlreadyRunningWindow).Assembly.GetName().Version!.ToString(3),
                DataPath = Path.Combine(AppContext.BaseDirectory, "assets"),
                PersistentDataPath = scratch.FullName,
            });
            Application.TargetFrameRate = FramesPerSecond;
            Build(message);
            runtime.Run(Seconds * FramesPerSecond);
        }
        catch (PlatformNotSupportedException)
        {
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    private static void Build(string message)
    {
        var canvas = new GameObject("Notice", typeof(Canvas), typeof(CanvasScaler));
        canvas.GetComponent<CanvasScaler>()!.ScreenMatchMode = ScreenMatchMode.Expand;
        Stretch(new GameObject("Backdrop", typeof(Image)), canvas).GetComponent<Image>()!.Color =
            Color.FromBytes(0x1E, 0x21, 0x3A);
        Text text = Stretch(new GameObject("Message", typeof(Text)), canvas).GetComponent<Text>()!;
        (text.Value, text.FontSize, text.Alignment) = (message, 40f, TextAnchor.MiddleCenter);
        ((RectTransform)text.Transform).SizeDelta = new Vector2(-120f, 0f);
    }

    private static GameObject Stretch(GameObject child, GameObject parent)
    {
        var rect = (RectTransform)child.Transform;
        rect.SetParent(parent.Transform, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return child;
    }
}
