/// <summary>Starts push messaging.</summary>
public static class FirebaseUtils
{
    /// <summary>Starts the service's dependency check and returns at once; development builds go without.</summary>
    public static void InitFirebaseSDK()
    {
        if (!PlayerDataManger.isDebug)
        {
            HostBridge.Call("PushMessaging", "checkDependencies");
        }
    }
}
