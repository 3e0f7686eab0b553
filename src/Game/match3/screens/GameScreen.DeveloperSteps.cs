namespace Quorvane;

// Developer steps that no button calls: a level on or back, moving the highest open level with it.
public sealed partial class GameScreen
{
    public void NextLevelTest()
    {
        NextLevel(add: true);
        GameProgress.StoredNextLevel += 1;
        GameProgress.UnlockedNextLevel = true;
    }

    public void LastLevel()
    {
        NextLevel(add: false);
        if (GameProgress.StoredNextLevel > 1)
        {
            GameProgress.StoredNextLevel -= 1;
        }
    }
}
