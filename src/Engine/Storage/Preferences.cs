namespace Engine;

/// <summary>
/// The player's key-value store, kept across runs. A key holds one value; reading it as another kind gives the
/// fallback. Changes reach the disk within a second, on pause, at quit, or at once with <see cref="Save"/>.
/// </summary>
public static class Preferences
{
    private static PreferenceStore Store => Runtime.Current.Preferences;

    public static int GetInt(string key, int fallback = 0) => Store.Get(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Store.Get(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Get(key, fallback);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static void SetString(string key, string? value) => Store.Set(key, value ?? "");

    /// <summary>Empty when nothing is stored, or what is stored was altered or made by another installation.</summary>
    public static string GetProtectedString(string key) =>
        GetString(key) is { Length: > 0 } stored ? Store.Key.Unprotect(stored) ?? "" : "";

    /// <summary>Stores a private text encrypted with this installation's key.</summary>
    public static void SetProtectedString(string key, string? value) =>
        SetString(key, string.IsNullOrEmpty(value) ? "" : Store.Key.Protect(value));

    /// <summary>False, with 0, when the key is absent or holds another kind of value.</summary>
    public static bool TryGetInt(string key, out int value) => Store.TryGetInt(key, out value);

    /// <summary>The file could not be read at start-up and was set aside; every value began at its default.</summary>
    public static bool WereDamaged => Store.WasDamaged;

    /// <summary>The last attempt to write the file failed; the changes are kept for the next one.</summary>
    public static bool CannotBeSaved => Store.SaveFails;

    public static bool HasKey(string key) => Store.Contains(key);

    public static void DeleteKey(string key) => Store.Remove(key);

    public static void DeleteAll() => Store.Clear();

    public static void Save() => Store.Save();

    /// <summary>
    /// At start-up, makes the file when none was read: a player who cannot keep anything must learn it before playing.
    /// A file that was read and cannot be saved later is told by <see cref="CannotBeSaved"/>.
    /// </summary>
    /// <exception cref="PlayerFileException">The file cannot be made.</exception>
    public static void MakeFileIfNotRead() => Store.MakeFileIfNotRead();
}
