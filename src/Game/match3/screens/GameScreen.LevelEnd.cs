using System.Collections;
using Engine.Animation;
using Engine.Ecs;

namespace Quorvane;

public sealed partial class GameScreen
{
    public Animator? MoveCanvas;

    /// <summary>The wait before the chest or the out-of-moves popup.</summary>
    private Routine? endRoutine;

    /// <summary>Set when the won level's chest has been opened; taken when the chest closes.</summary>
    private bool isLevelComplete;

    public bool PlayerWon { get; private set; }

    public bool PlayerLost { get; private set; }

    /// <summary>
    /// Only the first report of an attempt counts. The opened level is stored at once; the result waits for the
    /// win popup, since the end-game award still adds to the score.
    /// </summary>
    public void OnPlayerWon()
    {
        if (PlayerWon)
        {
            return;
        }

        PlayerWon = true;
        GameProgress.RecordWin();
        CashOutData.Instance.PassLevelReached(GameProgress.LastSelectedLevel);
        Preferences.Save();
        bool awarded = LevelData.EndGameAward
            && World.Default.GetSystem<UpdateRemainingMovesUiSystem>().NumRemainingMoves > 0;
        endRoutine = StartRoutine(awarded ? EndGameAwardRoutine() : WinRoutine());
    }

    /// <summary>Only the first report of an attempt counts.</summary>
    public void OnPlayerLost()
    {
        if (!PlayerLost)
        {
            PlayerLost = true;
            endRoutine = StartRoutine(OpenOutOfMovesPopupLater());
        }
    }

    /// <summary>Fires the first booster on the board; with none left, the win goes on.</summary>
    public void AdvanceEndGameSequence()
    {
        if (Board.FirstCellWith<BoosterData>() is >= 0 and int cell)
        {
            World.Default.GetSystem<BoosterResolutionSystem>().Fire(cell);
        }
        else
        {
            IsPlayingEndGameSequence = false;
            endRoutine = StartRoutine(WinRoutine());
        }
    }

    /// <summary>The rewarded ad of the out-of-moves popup paid: play on with the extra moves.</summary>
    public void ContinueGame()
    {
        CloseTopCanvas();
        World.Default.GetSystem<UpdateRemainingMovesUiSystem>().Initialize(GameConfig.NumExtraMoves);
        ForgetResult();
        ShowFlyChest();
    }

    public void OpenOutOfMovesPopup() => OpenPopup<OutOfMovesPopup>("Popups/OutOfMovesPopup", popup =>
    {
        SuperDataSdk.DataAPI(nameof(APIstatEvent.show_fail_page), $"{GameProgress.LastSelectedLevel}");
        popup.freeLivesChecker = freeLivesChecker;
    });

    /// <summary>Nothing opens it: a lost level offers extra moves instead.</summary>
    public void OpenLosePopup() => endRoutine = StartRoutine(OpenLosePopupLater());

    public void OpenCoinsPopup() => OpenPopup<BuyCoinsPopup>(BuyCoinsWidget.BuyCoinsPopupPath);

    /// <summary>The chest has closed: after a win it leads to the win popup, otherwise the flights go on.</summary>
    private void OpenWinPopup(Notification notification)
    {
        if (PlayerWon && isLevelComplete)
        {
            isLevelComplete = false;
            OpenPopup<WinPopup>("Popups/WinPopup", SetUpWinPopup);
        }
        else
        {
            ShowFlyChest();
        }
    }

    /// <summary>The result shown is the one stored (when better than the best so far) and reported.</summary>
    private void SetUpWinPopup(WinPopup popup)
    {
        int score = GameState.Score;
        int stars = LevelData.StarsFor(score);
        popup.SetStars(stars);
        GameProgress.RecordResult(LevelData.Number, stars, score);
        Preferences.Save();
        SuperDataSdk.DataAPI(
            nameof(APIstatEvent.show_level_compete), $"{GameProgress.LastSelectedLevel}", $"{stars}");
        popup.SetScore(score);
        popup.SetGoals(goalsWidget);
    }

    private IEnumerator WinRoutine()
    {
        yield return new WaitForSeconds(GameplayConstants.WinPopupDelay);
        MoveCanvas?.SetTrigger("IdleMoves");
        isLevelComplete = true;
        OpenCheast();
    }

    private IEnumerator OpenLosePopupLater()
    {
        yield return new WaitForSeconds(GameplayConstants.LosePopupDelay);
        OpenPopup<LosePopup>("Popups/LosePopup", popup =>
        {
            popup.SetScore(GameState.Score);
            popup.SetGoals(goalsWidget);
        });
    }

    private IEnumerator OpenOutOfMovesPopupLater()
    {
        yield return new WaitForSeconds(GameplayConstants.OutOfMovesPopupDelay);
        OpenOutOfMovesPopup();
    }

    private void ForgetResult()
    {
        StopRoutine(endRoutine);
        isLevelComplete = false;
        PlayerWon = PlayerLost = PlayerDataManger.Instance.isWinOrLost = false;
    }
}
