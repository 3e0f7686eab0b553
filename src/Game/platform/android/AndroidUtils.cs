namespace Framework;

/// <summary>The facade of the Android utility library.</summary>
public static class AndroidUtils
{
    private const string c_className = "com.game.gamelib.utils.AndroidUtils";

    public static void CloseSplash() => HostBridge.Call(c_className, "CloseSplash");
}
