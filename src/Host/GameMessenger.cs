namespace Quorvane.Host;

/// <summary>
/// Tells the game to read the reward switch and fetch its cash-out data: when loading has finished and, in a
/// development build, from then on whenever F9 is pressed, with a toast that says so.
/// </summary>
internal sealed class GameMessenger : Behaviour
{
    private const string Receiver = "MainThreadHandler";
    private const Key ResendKey = Key.F9;

    private static readonly string[] s_messages = ["isBonusShow", "GetCashoutUserData"];

    private Overlays? _overlays;

    /// <summary>What the toast says when F9 has resent the messages.</summary>
    public static string ResentNotice => "Resent to the game: " + string.Join(", ", s_messages);

    public static void Register(HostClass host, Overlays overlays) =>
        host.Define("isLoadingFinish", () => OnLoadingFinished(overlays));

    protected override void Update()
    {
        if (Input.WasKeyPressed(ResendKey))
        {
            Send();
            _overlays?.Toast(ResentNotice);
        }
    }

    private static void OnLoadingFinished(Overlays overlays)
    {
        Send();
        if (Application.IsDevelopmentBuild && FindFirst<GameMessenger>() == null)
        {
            GameMessenger messenger = new GameObject(nameof(GameMessenger)).AddComponent<GameMessenger>();
            messenger._overlays = overlays;
            KeepAcrossScenes(messenger);
        }
    }

    private static void Send()
    {
        foreach (string message in s_messages)
        {
            Messages.Send(Receiver, message);
        }
    }
}
