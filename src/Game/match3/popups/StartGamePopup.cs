namespace Quorvane;

/// <summary>The level map's preview of a level. Its play button fades into the game scene at that level.</summary>
public sealed class StartGamePopup : GoalsPreviewPopup
{
    public int numLevel;

    /// <summary>The fade has begun; a second tap would load the level twice.</summary>
    private bool isStarting;

    /// <summary>Draws the level's random colours here, so that the preview shows those the board will use.</summary>
    public void LoadLevelData(int levelNum)
    {
        numLevel = levelNum;
        LevelData levelData = FileUtils.LoadLevel(levelNum)
            ?? throw new ContentException($"There is no level {levelNum}.");
        ShowLevel(levelNum, levelData);
        SuperDataSdk.DataAPI(nameof(APIstatEvent.show_gamegoal), $"{levelNum}");

        List<ColorTileType> colors = [.. levelData.AvailableColors];
        ListShuffle.Shuffle(colors);
        ColorPermutation.Store(colors);
        ShowGoals(levelData, colors);
    }

    public void OnPlayButtonPressed()
    {
        if (isStarting)
        {
            return;
        }

        isStarting = true;
        GameProgress.LastSelectedLevel = numLevel;
        ScreenTransition transition = GetComponent<ScreenTransition>()!;
        Transition.LoadLevel(transition.Scene, transition.Duration, transition.Color);
    }

    public void OnCloseButtonPressed() => Close();
}
