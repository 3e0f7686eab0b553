/// <summary>Calls static methods of the Android side by class and name; in editor mode nothing is called.</summary>
public static class AndroidHelper
{
    /// <exception cref="HostBridgeException">Outside editor mode: the host has no such class or method.</exception>
    public static void CallStaticMethod(string className, string methodName, params object?[] args)
    {
        if (!GameUtility.isEditorMode)
        {
            HostBridge.Call(className, methodName, args);
        }
    }

    /// <inheritdoc cref="CallStaticMethod"/>
    public static int CallStaticMethodInt(string className, string methodName, params object?[] args) =>
        GameUtility.isEditorMode ? 0 : HostBridge.Call<int>(className, methodName, args);

    /// <inheritdoc cref="CallStaticMethod"/>
    public static string? CallStaticMethodString(string className, string methodName, params object?[] args) =>
        GameUtility.isEditorMode ? null : HostBridge.Call<string?>(className, methodName, args);

    /// <inheritdoc cref="CallStaticMethod"/>
    public static byte[]? CallStaticMethodBytes(string className, string methodName, params object?[] args) =>
        GameUtility.isEditorMode ? null : HostBridge.Call<byte[]?>(className, methodName, args);

    /// <summary>The bytes of a file inside the application package; null when there is no such file.</summary>
    public static byte[]? ReadAssetFileBytes(string filePath) =>
        CallStaticMethodBytes("com.game.gamelib.io.FileUtils", "ReadAssetFileBytes", filePath);
}
