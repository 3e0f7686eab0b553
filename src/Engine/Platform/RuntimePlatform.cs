namespace Engine;

/// <summary>The operating systems game code tells apart. This engine itself runs on the desktop ones.</summary>
public enum RuntimePlatform
{
    Linux,
    Windows,
    MacOS,
    Android,
    IOS,
}
