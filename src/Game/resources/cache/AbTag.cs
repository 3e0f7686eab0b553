namespace AB;

/// <summary>Tags that hold assets in the cache until the tag is cleared.</summary>
public static class AbTag
{
    /// <summary>No tag: the caller retains the handle itself.</summary>
    public const string Null = "";
    public const string Debug = "Debug";
    public const string Game = "Game";
    public const string Global = "Global";
    public const string Map = "Map";
    public const string Atlas = "Atlas";
    public const string Lua = "Lua";
    public const string Cat = "Cat";
    public const string DialogDisplay = "DialogDisplay";
}
