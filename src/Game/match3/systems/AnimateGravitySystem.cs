using Engine.Ecs;
using Engine.Tweening;

namespace Quorvane;

/// <summary>
/// Moves the objects of fallen tiles to their cells and then settles the board: a waiting booster fires, or else the
/// move is over. Every gravity pass ends here, also one in which nothing fell.
/// </summary>
[RunsIn(SystemGroup.Presentation)]
public sealed class AnimateGravitySystem : BoardSystem
{
    /// <summary>What is in the air, and where it started from.</summary>
    private readonly OrderedDictionary<Entity, Vector3> falling = [];
    private Query query = null!;
    private Query gravityRequests = null!;
    private Tween? fall;
    private int stillBoardTimer;

    /// <summary>Settles the board shortly, unless a fall takes that over.</summary>
    public void SettleIfNothingFalls()
    {
        Board.Timers.Cancel(stillBoardTimer);
        if (falling.Count == 0)
        {
            stillBoardTimer = Board.Timers.After(MoveWaits.StillBoardMilliseconds, Settle);
        }
    }

    protected internal override void OnBoardDiscarded()
    {
        fall?.Kill();
        falling.Clear();
    }

    protected override void OnCreate()
    {
        query = Watch<GravityTag, Transform>();
        gravityRequests = Entities.Query<ApplyGravityData>();
    }

    protected override void OnUpdate()
    {
        // Tiles still in the air join the new fall from where they are, so that all land and settle once.
        foreach (Entity entity in falling.Keys.Concat(query.ToArray()).Where(Entities.Exists).ToArray())
        {
            falling[entity] = Entities.Get<Transform>(entity).Position;
            Entities.Remove<GravityTag>(entity);
        }

        Board.Timers.Cancel(stillBoardTimer);
        fall?.Kill();
        fall = Tweens.Between(0f, 1f, MoveWaits.Fall.ScaledSeconds, ShowFall)
            .WithEase(Ease.InQuad)
            .OnComplete(Land);
        ShowFall(0f);
    }

    private void ShowFall(float progress)
    {
        foreach ((Entity entity, Vector3 start) in falling)
        {
            if (Entities.TryGet(entity, out Transform tile))
            {
                tile.Position = Vector3.Lerp(start, Entities.Get<WorldPosition>(entity).Value, progress);

                // A new tile grows as it enters the top row, instead of hanging in the sky above the board.
                float cellsAboveTop = (tile.Position.Y - Board.TilePositions[0].Y) / Board.GetSpriteHeight();
                tile.LocalScale = new Vector3(Scalar.Clamp01(1f - cellsAboveTop));
            }
        }
    }

    private void Land()
    {
        foreach (Entity entity in falling.Keys)
        {
            if (Entities.TryGet(entity, out Transform tile))
            {
                TileAnimation.Trigger(tile.GameObject, TileAnimation.Falling);
                tile.GetComponent<IFallingTile>()?.OnTileFell();
            }
        }

        falling.Clear();
        Settle();
    }

    private void Settle()
    {
        // With another fall on its way the move goes on; judging it now could lose a level that the fall wins.
        var boosters = World.GetSystem<BoosterResolutionSystem>();
        if (gravityRequests.IsEmpty && !boosters.IsBlasting && !boosters.RequestNextBooster())
        {
            InputSystem.EndMove();
            Entities.CreateWith(new GravityFinishedEvent());
        }
    }
}
