namespace Quorvane.Host;

/// <summary>Sharing, feedback, rating, toasts and vibration, as far as a desktop has them.</summary>
internal sealed class PlayerServices(Overlays overlays)
{
    public void Register(HostClass host) => host
        .Define("getShareLink", () => HostSettings.Find("ShareLink") ?? "")
        .Define("shareApp", Share)
        .Define("feedback", (string content, HostListener? listener) => listener.Report("onResult", TrySave(content)))
        .Define("showRateDialog", (object? unused) => overlays.Toast("There is no store to rate this game in."))
        .Define("showToast", overlays.Toast)
        .Define("vibrate", () => { });

    private static bool TrySave(string feedback)
    {
        try
        {
            File.AppendAllLines(Path.Combine(Application.PersistentDataPath, "feedback.txt"), [feedback]);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private void Share(string content)
    {
        Application.Clipboard = content;
        overlays.Toast("Copied! Paste it to a friend.");
    }
}
