using System.Collections;
using Framework;

/// <summary>Saves the screen as a JPEG picture in the camera folder and has it added to the media index.</summary>
public sealed class ScreenShotManager : CMonoSingleton<ScreenShotManager>
{
    public const string CameraFolder = "DCIM/Camera";
    public const string ScannerClass = "com.game.gamelib.Scanner.PhotoScanner";

    /// <summary>The host's class of the running player, which knows its activity.</summary>
    public const string PlayerClass = "com.quorvane.player.GamePlayer";

    private const string StorageMarker = "Android";
    private const string JpegMimeType = "image/jpeg";

    /// <summary>The folder the pictures go to: the data folder's path before "Android", or the data folder itself.</summary>
    public static string CameraFolderPath
    {
        get
        {
            string data = Application.PersistentDataPath;
            int marker = data.IndexOf(StorageMarker, StringComparison.Ordinal);
            return Path.GetFullPath(Path.Join(marker >= 0 ? data[..marker] : data, CameraFolder));
        }
    }

    /// <summary>
    /// Saves the next frame under <paramref name="name"/>, or a name from the local time when there is none. Only
    /// the name's last part counts, so no name leads out of the folder.
    /// </summary>
    public Routine CaptureScreenshot(string? name) =>
        StartRoutine(Capture(string.IsNullOrEmpty(name) ? "Screenshot_" + GetCurTime() + ".jpg" : name));

    /// <summary>The local date and time as numbers without leading zeros, run together.</summary>
    public static string GetCurTime() => GetCurTime(DateTime.Now);

    public static string GetCurTime(DateTime now) =>
        $"{now.Year}{now.Month}{now.Day}{now.Hour}{now.Minute}{now.Second}";

    /// <summary>
    /// Blends the watermark into the background by the watermark's alpha, 10 pixels from the right edge and 8 above
    /// the bottom edge; what would fall outside the background is left out.
    /// </summary>
    public static Bitmap AddWatermark(Bitmap background, Bitmap watermark)
    {
        int left = background.Width - watermark.Width - 10;
        for (int x = Math.Max(left, 0); x < background.Width - 10; x++)
        {
            // Counted from the bottom, as the pictures' rows are stored from the top.
            for (int up = 8; up < Math.Min(watermark.Height + 8, background.Height); up++)
            {
                int row = background.Height - 1 - up;
                Color mark = watermark[x - left, watermark.Height - 1 - (up - 8)];
                Color blended = Color.Lerp(background[x, row], mark, mark.A);
                int at = (row * background.Width + x) * Bitmap.BytesPerPixel;
                background.Pixels[at] = ToByte(blended.R);
                background.Pixels[at + 1] = ToByte(blended.G);
                background.Pixels[at + 2] = ToByte(blended.B);
                background.Pixels[at + 3] = ToByte(blended.A);
            }
        }

        return background;
    }

    /// <summary>Asks the utility library to add the files to the device's media index.</summary>
    public static void ScanFile(string[] paths, string[] mimeTypes)
    {
        object? activity = HostBridge.Call<object?>(PlayerClass, "currentActivity");
        AndroidHelper.CallStaticMethod(ScannerClass, "ToScanner", activity, paths, mimeTypes);
    }

    /// <summary>The file in the camera folder for a name, or null when the name holds no file name at all.</summary>
    public static string? FileFor(string name)
    {
        string fileName = Path.GetFileName(name.Replace('\\', '/'));
        return fileName is "" or "." or ".." ? null : Path.Join(CameraFolderPath, fileName);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(Scalar.Clamp01(value) * 255f);

    private static IEnumerator Capture(string name)
    {
        FrameCapture capture = Screen.CapturePixels();
        yield return new WaitForEndOfFrame();
        Bitmap? pixels = capture.Pixels;
        yield return null;

        string? path = FileFor(name);
        if (pixels is null || path is null)
        {
            EngineLog.Error($"The screenshot '{name}' could not be taken.");
            yield break;
        }

        try
        {
            byte[] jpeg = pixels.EncodeToJpeg();
            Directory.CreateDirectory(CameraFolderPath);
            File.WriteAllBytes(path, jpeg);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException
                                          or InvalidOperationException)
        {
            EngineLog.Error($"The screenshot could not be saved to {path}: {exception.Message}");
            yield break;
        }

        ScanFile([path], [JpegMimeType]);
    }
}
