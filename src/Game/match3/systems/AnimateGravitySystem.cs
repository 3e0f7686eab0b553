using Engine.Ecs;
using Engine.Tweening;

namespace Quorvane;

/// <summary>
/// The fall as the player sees it: moves the objects of fallen tiles to their cells over the move's fall wait, and
/// then has the move take its <see cref="MoveStep.Land"/> and goes on as it says. Every gravity pass ends here, also
/// one in which nothing fell, after the still board's wait.
/// </summary>
[RunsIn(SystemGroup.Presentation)]
public sealed class AnimateGravitySystem : BoardSystem
{
    /// <summary>What is in the air, and where it started from.</summary>
    private readonly OrderedDictionary<Entity, Vector3> falling = [];
    private readonly List<Entity> arriving = new(64);
    private Query query = null!;
    private Action<float> showFall = null!;
    private Action land = null!;
    private Tween? fall;
    private int stillBoardTimer;

    /// <summary>Lands the board shortly, unless a fall takes that over.</summary>
    public void SettleIfNothingFalls()
    {
        Board.Timers.Cancel(stillBoardTimer);
        if (falling.Count == 0)
        {
            stillBoardTimer = Board.Timers.After(MoveWaits.StillBoard.RealMilliseconds, land);
        }
    }

    protected internal override void OnBoardDiscarded()
    {
        fall?.Kill();
        falling.Clear();
    }

    protected override void OnCreate() => (query, showFall, land) = (Watch<GravityTag, Transform>(), ShowFall, Land);

    protected override void OnUpdate()
    {
        // Tiles still in the air join the new fall from where they are, so that all land and settle once.
        arriving.Clear();
        arriving.AddRange(falling.Keys);
        foreach (Entity entity in query)
        {
            arriving.Add(entity);
        }

        foreach (Entity entity in arriving)
        {
            if (Entities.Exists(entity))
            {
                falling[entity] = Entities.Get<Transform>(entity).Position;
                Entities.Remove<GravityTag>(entity);
            }
            else
            {
                falling.Remove(entity);
            }
        }

        Board.Timers.Cancel(stillBoardTimer);
        fall?.Kill();
        fall = Tweens.Between(0f, 1f, MoveWaits.Fall.ScaledSeconds, showFall)
            .WithEase(Ease.InQuad)
            .OnComplete(land);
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
            }
        }

        falling.Clear();

        // With another fall asked for, the move goes on from there; judging it now could lose a level that it wins.
        BoardMove move = Board.Move;
        if (move.Next != MoveStep.Land)
        {
            return;
        }

        move.Land();
        switch (move.Next)
        {
            case MoveStep.Fall:
                (int size, int cell, MoveDirection direction) = move.Match;
                Entities.CreateWith(new ApplyGravityData(size, cell, direction));
                break;
            case MoveStep.Blast:
                Entities.CreateWith(new ResolveBoostersData());
                break;
            case MoveStep.Settled:
                Entities.CreateWith(new GravityFinishedEvent());
                break;
        }
    }
}
