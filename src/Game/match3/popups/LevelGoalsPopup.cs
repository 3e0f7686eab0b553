namespace Quorvane;

/// <summary>Shows the goals as a level starts, and closes by itself. It takes the level's random colours away.</summary>
public sealed class LevelGoalsPopup : GoalsPreviewPopup
{
    private const float ShownSeconds = 2.2f;

    public void SetGoals(LevelData levelData, bool keepColors)
    {
        ShowLevel(GameProgress.LastSelectedLevel, levelData);
        List<ColorTileType> colors = [];
        if (!keepColors)
        {
            colors = ColorPermutation.Read();
            ColorPermutation.Delete();
        }

        ShowGoals(levelData, colors);
    }

    protected override void Start()
    {
        base.Start();
        CloseAfter(ShownSeconds);
    }
}
