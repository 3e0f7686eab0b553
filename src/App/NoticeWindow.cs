using Engine.Backend;
using System.Numerics;
using Engine.UI;

namespace Quorvane.App;

/// <summary>
/// Tells a player why the game closes before it runs, in its window: one started from an icon has no console to print
/// to. It reads and writes nothing of the player's data folder.
/// </summary>
internal static class NoticeWindow
{
    private const int FramesPerSecond = 30;

    /// <summary>
    /// Shows the message on the window given, or in one of its own, until the player closes it or the time is up.
    /// Does nothing where no window can be opened; the message has been printed already.
    /// </summary>
    public static void Show(
        string productName, string message, int frames, IBackend? window = null, string? screenshotPath = null)
    {
        DirectoryInfo scratch = Directory.CreateTempSubdirectory("quorvane-notice-");
        try
        {
            using IBackend? own = window is null ? new RaylibBackend(productName) : null;
            using var runtime = new Runtime(window ?? own!, new RuntimeOptions
            {
                ProductName = productName,
                Identifier = "com.quorvane.game",
                Version = typeof(NoticeWindow).Assembly.GetName().Version!.ToString(3),
                DataPath = Path.Combine(AppContext.BaseDirectory, "assets"),
                PersistentDataPath = scratch.FullName,
            });
            Application.TargetFrameRate = FramesPerSecond;
            Build(message);
            if (screenshotPath is not null)
            {
                runtime.Run(frames - 1);
                Screen.CaptureScreenshot(screenshotPath);
                runtime.RunFrame();
            }
            else
            {
                runtime.Run(frames);
            }
        }
        catch (PlatformNotSupportedException)
        {
        }
        finally
        {
            scratch.Delete(recursive: true);
        }
    }

    public static int FramesOf(int seconds) => seconds * FramesPerSecond;

    private static void Build(string message)
    {
        var canvas = new GameObject("Notice", typeof(Canvas), typeof(CanvasScaler));
        canvas.GetComponent<CanvasScaler>()!.ScreenMatchMode = ScreenMatchMode.Expand;
        Stretch(new GameObject("Backdrop", typeof(Image)), canvas).GetComponent<Image>()!.Color =
            Color.FromBytes(0x1E, 0x21, 0x3A);
        Text text = Stretch(new GameObject("Message", typeof(Text)), canvas).GetComponent<Text>()!;
        (text.Value, text.FontSize, text.Alignment) = (message, message.Length > 120 ? 30f : 40f, TextAnchor.MiddleCenter);
        ((RectTransform)text.Transform).SizeDelta = new Vector2(-120f, -120f);
    }

    private static GameObject Stretch(GameObject child, GameObject parent)
    {
        var rect = (RectTransform)child.Transform;
        rect.SetParent(parent.Transform, worldPositionStays: false);
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return child;
    }
}
