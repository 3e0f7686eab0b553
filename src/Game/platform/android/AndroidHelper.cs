/// <summary>Calls into the Android utility library.</summary>
public static class AndroidHelper
{
    /// <summary>The bytes of a file inside the application package; null when there is no such file.</summary>
    public static byte[]? ReadAssetFileBytes(string filePath) =>
        HostBridge.Call<byte[]?>("com.game.gamelib.io.FileUtils", "ReadAssetFileBytes", filePath);
}
