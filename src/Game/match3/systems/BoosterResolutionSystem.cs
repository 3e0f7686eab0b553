using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Fires pending boosters, one for each request and in cell order, as the move's <see cref="MoveStep.Blast"/>, and
/// holds the fall it brings back for the move's wait: real milliseconds on the board's timers, then scaled seconds.
/// A booster marked <see cref="PendingBoosterData"/> from elsewhere, as the end-game sequence does, is handed to the
/// model with the request.
/// </summary>
[RunsAlways]
[RunsAfter(typeof(BoosterCreationSystem))]
public sealed class BoosterResolutionSystem : BoardSystem
{
    private Query resolveBoostersQuery = null!;
    private Query marked = null!;
    private bool applyingGravity;
    private float gravityAccTime;
    private float gravityWait;

    protected internal override void OnBoardDiscarded() => (applyingGravity, gravityAccTime) = (false, 0f);

    protected override void OnCreate()
    {
        resolveBoostersQuery = Entities.Query<ResolveBoostersData>();
        marked = Entities.Query<PendingBoosterData>();
    }

    protected override void OnUpdate()
    {
        if (applyingGravity)
        {
            AwaitGravity();
        }
        else if (!resolveBoostersQuery.IsEmpty)
        {
            TakeMarks();
            if (Board.Model.FirstPendingCell() >= 0)
            {
                Commands.Destroy(resolveBoostersQuery);
                Blast();
            }
        }
    }

    private void TakeMarks()
    {
        if (marked.IsEmpty)
        {
            return;
        }

        for (int cell = 0; cell < Board.TileEntities.Length; cell++)
        {
            if (Board.Holds<PendingBoosterData>(cell))
            {
                Entities.Remove<PendingBoosterData>(Board.TileEntities[cell]);
                Board.Model[cell].IsPending |= Board.Model[cell].Booster is not null;
            }
        }
    }

    private void AwaitGravity()
    {
        gravityAccTime += Time.DeltaTime;
        if (gravityAccTime >= gravityWait)
        {
            (applyingGravity, gravityAccTime) = (false, 0f);
            (int size, int cell, MoveDirection direction) = Board.Move.Match;
            Commands.CreateWith(new ApplyGravityData(size, cell, direction));
        }
    }

    private void Blast()
    {
        Board.Model.IsDestroyingSlowly = Board.IsDestroyingSlowly;
        Board.Move.Blast();
        MoveWait wait = Board.Move.Wait;
        gravityWait = wait.ScaledSeconds;
        Board.Timers.After(wait.RealMilliseconds, () => applyingGravity = true);
    }
}
