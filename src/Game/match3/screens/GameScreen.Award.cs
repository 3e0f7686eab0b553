/*
 * Turns the moves left after a win into boosters on the board. OnPlayerWon starts
 * EndGameAwardRoutine when the level has the award and moves remain. Each pass of its loop picks a
 * plain tile, spends one to four moves on a booster and sends a copy of the moves counter towards
 * the tile; ChangeBoosterUICall places the booster on landing. AdvanceEndGameSequence then fires
 * the first booster found, or goes on to the win when there is none.
 */
using System.Collections;
using Engine.Ecs;
using Engine.UI;

namespace Quorvane;

/// <summary>The end-game award: a won level's moves left become boosters that fly to the board and fire.</summary>
public sealed partial class GameScreen
{
    private const float AwardFlightSeconds = 0.3f;
    private const float AwardStartWait = 0.5f;
    private const float AwardEndWait = 0.5f;
    private const float FlightCurveUp = -40f;
    private const float FlightCurveAcross = -150f;
    private const float FlownCopySeconds = 3f;
    private const int AwardPopSounds = 5;

    /// <summary>Above the board's tiles and below the popups.</summary>
    private const int FlightSortingOrder = 50;

    /// <summary>The moves counter, whose copies fly to the board.</summary>
    public GameObject? MoveUI;

    /// <summary>
    /// The remainder by four picks the kind, so only the first booster can be other than a Star: 7
    /// moves give a Cross for 3, then a Star for 4. Range leaves out its upper bound, so each
    /// direction comes from a 0 or a 1.
    /// </summary>
    public static BoosterType GetMoveBooster(int movesNum) => (movesNum % 4) switch
    {
        0 => BoosterType.Star,
        1 => RandomSource.Range(0, 2) == 0 ? BoosterType.Horizontal : BoosterType.Vertical,
        2 => RandomSource.Range(0, 2) == 0 ? BoosterType.DiagonalLeft : BoosterType.DiagonalRight,
        _ => BoosterType.Cross,
    };

    /// <summary>
    /// Must stay in step with GetMoveBooster. For a positive count the result never exceeds it,
    /// unless the count is 0, which gives 4 and is kept out by the loop's own test.
    /// </summary>
    public static int GetReduceMoves(int movesNum) => movesNum % 4 == 0 ? 4 : movesNum % 4;

    /// <summary>A flight has landed: the tile becomes the booster, and the flown copy goes a little later.</summary>
    public void ChangeBoosterUICall(GameObject go, GameObject gosidx, int idx2, EntityManager entityMgr)
    {
        // The tile can be gone by the time the flight lands; the booster is then dropped, but the
        // copy is still destroyed.
        if (gosidx != null)
        {
            TileUtils.AddBoosterToTile(gosidx, (BoosterType)idx2, entityMgr);
        }

        Destroy(go, FlownCopySeconds);
    }

    public void OpenEndGameAwardPopup() => OpenPopup<EndGameAwardPopup>(EndGameAwardPopupPath);

    private IEnumerator EndGameAwardRoutine()
    {
        // Set before the first wait so the pointer is already ignored; AdvanceEndGameSequence
        // clears it once no booster is left.
        IsPlayingEndGameSequence = true;
        yield return new WaitForSeconds(GameplayConstants.EndGameAwardPopupDelay);
        OpenEndGameAwardPopup();
        IsPlayingEndGameSequence = true;
        yield return new WaitForSeconds(GameplayConstants.EndGameSequenceExplosionFrequency);

        EntityManager entities = World.Default.Entities;
        LevelCreationSystem board = Board;
        // Read once and counted down locally, so the loop doesn't depend on when the match events
        // are handled.
        int numMoves = World.Default.GetSystem<UpdateRemainingMovesUiSystem>().NumRemainingMoves;
        MoveCanvas?.SetTrigger("WinMoves");
        yield return new WaitForSeconds(AwardStartWait);

        // A tile whose flight is still in the air is taken too, or two boosters would land on one tile.
        HashSet<int> targeted = [];
        // A negative cell means that no tile qualifies: the loop ends early and the remaining
        // moves bring no booster.
        while (numMoves > 0
            && AwardTarget.Choose(board.TileEntities.Length, cell => !targeted.Contains(cell) && IsPlainTile(board, cell))
                is >= 0 and int cell)
        {
            targeted.Add(cell);
            BoosterType booster = GetMoveBooster(numMoves);
            int used = GetReduceMoves(numMoves);
            entities.CreateWith(new MatchHappenedEvent(used));
            SoundPlayer.PlaySoundFx($"AwardBoosterPop{RandomSource.Range(1, AwardPopSounds + 1)}", 1f);
            FlyMovesCopy(board.TileGos[cell]!, booster, entities);
            numMoves -= used;
            yield return new WaitForSeconds(GameplayConstants.EndGameSequenceSpawnFrequency);
        }

        // Longer than a flight, 0.5 against 0.3 seconds, so the last booster is on its tile before
        // the board is searched; otherwise the search could miss it and go straight to the win.
        yield return new WaitForSeconds(AwardEndWait);
        AdvanceEndGameSequence();
    }

    private static bool IsPlainTile(LevelCreationSystem board, int cell)
    {
        Entity entity = board.TileEntities[cell];
        return !entity.IsNull && board.TileGos[cell] != null && board.Entities.Exists(entity)
            && board.Entities.Has<TileData>(entity) && !board.Entities.Has<BoosterData>(entity);
    }

    /// <summary>The copy flies in the moves counter's own canvas, to the point over the tile.</summary>
    private void FlyMovesCopy(GameObject tile, BoosterType booster, EntityManager entities)
    {
        // With no counter to copy, the booster is placed at once, and an empty object stands in
        // for the copy that the callback destroys.
        if (MoveUI == null)
        {
            ChangeBoosterUICall(new GameObject("NoMovesCounter"), tile, (int)booster, entities);
            return;
        }

        GameObject copy = Instantiate(MoveUI, MoveUI.Transform.Parent);
        copy.Transform.LocalScale = Vector3.One;
        Canvas layer = copy.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, FlightSortingOrder);
        copy.SetActive(true);
        var rect = (RectTransform)copy.Transform;
        var parent = (RectTransform)rect.Parent!;
        Camera? camera = copy.GetComponentInParent<Canvas>()?.EventCamera;
        Vector2 screen = ScreenSpace.WorldToScreenPoint(Camera.Main, tile.Transform.Position);
        parent.ScreenToLocalPoint(screen, camera, out Vector2 local);
        Vector2 startPos = rect.AnchoredPosition;
        // Local and anchored positions may have different origins, so only the difference is used:
        // from local x 110 to 150 is 40, which takes an anchored x of 10 to 50.
        Vector2 endPos = startPos + local - rect.LocalPosition.AsVector2();
        new AddStrengthAnim().BesselShowAnim(
            copy, rect, startPos, endPos, AwardFlightSeconds, tile, (int)booster, entities, 0f, ChangeBoosterUICall,
            FlightCurveUp, FlightCurveAcross);
    }
}
