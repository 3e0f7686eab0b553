namespace Quorvane.Host;

/// <summary>
/// Tells the game to read the reward switch and fetch its cash-out data: when loading has finished and, in a
/// development build, from then on whenever F9 is pressed.
/// </summary>
internal sealed class GameMessenger : Behaviour
{
    private const string Receiver = "MainThreadHandler";
    private const Key ResendKey = Key.F9;

    public static void Register(HostClass host) => host.Define("isLoadingFinish", OnLoadingFinished);

    protected override void Update()
    {
        if (Input.WasKeyPressed(ResendKey))
        {
            Send();
        }
    }

    private static void OnLoadingFinished()
    {
        Send();
        if (Application.IsDevelopmentBuild && FindFirst<GameMessenger>() == null)
        {
            KeepAcrossScenes(new GameObject(nameof(GameMessenger)).AddComponent<GameMessenger>());
        }
    }

    private static void Send()
    {
        Messages.Send(Receiver, "isBonusShow");
        Messages.Send(Receiver, "GetCashoutUserData");
    }
}
