using System.Collections;

namespace Quorvane;

/// <summary>Shows the goals as a level starts, and closes by itself. It takes the level's random colours away.</summary>
public sealed class LevelGoalsPopup : GoalsPreviewPopup
{
    public const string GuidPopupPath = "Popups/GuidPopup";

    private const float ShownSeconds = 2.2f;
    private const int GuideLevel = 4;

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
        StartRoutine(CloseThenGuide());
    }

    /// <summary>The guide shows once: the first time level 4 starts.</summary>
    private IEnumerator CloseThenGuide()
    {
        yield return new WaitForSeconds(ShownSeconds);
        Close();
        PlayerDataManger manager = PlayerDataManger.Instance;
        if (manager.GuidPlayGame && GameProgress.LastSelectedLevel == GuideLevel && ParentScreen is GameScreen screen)
        {
            screen.OpenPopup<GuidPopup>(GuidPopupPath);
            manager.GuidPlayGame = false;
            Log.Info("打开新手引导弹窗");
        }
    }
}
