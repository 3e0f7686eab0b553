using System.Collections;
using Engine.Ecs;

namespace Quorvane;

public sealed partial class GameScreen
{
    /// <summary>The wait before the win or lose popup.</summary>
    private Routine? endRoutine;

    public bool PlayerWon { get; private set; }

    public bool PlayerLost { get; private set; }

    /// <summary>Only the first report of an attempt counts.</summary>
    public void OnPlayerWon()
    {
        if (!PlayerWon)
        {
            PlayerWon = true;
            OpenWinPopupShortly();
        }
    }

    /// <summary>Only the first report of an attempt counts.</summary>
    public void OnPlayerLost()
    {
        if (!PlayerLost)
        {
            PlayerLost = true;
            endRoutine = StartRoutine(ShowResult<LosePopup>("Popups/LosePopup", GameplayConstants.LosePopupDelay));
        }
    }

    /// <summary>Fires the first booster on the board; with none left, the win is shown.</summary>
    public void AdvanceEndGameSequence()
    {
        if (Board.FirstCellWith<BoosterData>() is >= 0 and int cell)
        {
            World.Default.Entities.Add<PendingBoosterData>(Board.TileEntities[cell]);
            World.Default.Entities.CreateWith(new ResolveBoostersData());
        }
        else
        {
            IsPlayingEndGameSequence = false;
            OpenWinPopupShortly();
        }
    }

    private void OpenWinPopupShortly() => endRoutine = StartRoutine(ShowResult<WinPopup>(
        "Popups/WinPopup",
        GameplayConstants.WinPopupDelay,
        popup => popup.SetStars(LevelData.StarsFor(GameState.Score))));

    private IEnumerator ShowResult<T>(string popupName, float delay, Action<T>? onOpened = null)
        where T : EndGamePopup
    {
        yield return new WaitForSeconds(delay);
        OpenPopup<T>(popupName, popup =>
        {
            popup.SetScore(GameState.Score);
            popup.SetGoals(goalsWidget);
            onOpened?.Invoke(popup);
        });
    }

    private void ForgetResult()
    {
        StopRoutine(endRoutine);
        PlayerWon = PlayerLost = PlayerDataManger.Instance.isWinOrLost = false;
    }
}
