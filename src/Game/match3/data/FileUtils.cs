namespace Quorvane;

/// <summary>Finds level assets.</summary>
public static class FileUtils
{
    /// <summary>Levels go on without end, and their assets repeat: 61 is 1 again. A missing asset gives null.</summary>
    public static LevelData? LoadLevel(int levelNum)
    {
        int number = levelNum % GameplayConstants.configuredLevelNum;
        return LoadLevelAsset(number == 0 ? GameplayConstants.configuredLevelNum : number);
    }

    /// <summary>The asset with exactly this number.</summary>
    public static LevelData? LoadLevelAsset(int number) => Resources.Load<LevelData>($"Levels/{number}");

    public static bool FileExists(string path) => Resources.Load<EngineObject>(path) != null;
}
