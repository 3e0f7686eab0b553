using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Fires pending boosters, one for each request and in cell order. A blast is followed by a pause and one gravity
/// request; the first other booster it reaches becomes pending, and fires when that fall has settled.
/// </summary>
[RunsAlways]
[RunsAfter(typeof(BoosterCreationSystem))]
public sealed class BoosterResolutionSystem : BoardSystem
{
    private Query resolveBoostersQuery = null!;
    private bool chainingBoosters;
    private Entity selectedBooster;
    private bool applyingGravity;
    private float gravityAccTime;

    /// <summary>From a blast until its gravity request.</summary>
    public bool IsBlasting { get; private set; }

    /// <summary>Asks for a pending booster, or else the chain's next, to fire. False when none is left.</summary>
    public bool RequestNextBooster()
    {
        List<Entity> queued = InputSystem.PendingBoosterTiles;
        queued.RemoveAll(booster => !Board.TileEntities.Contains(booster));
        if (Board.FirstCellWith<PendingBoosterData>() < 0 && queued.Count > 0)
        {
            Entities.Add<PendingBoosterData>(queued[0]);
            queued.RemoveAt(0);
        }

        bool isPending = Board.FirstCellWith<PendingBoosterData>() >= 0;
        InputSystem.SetBoosterExploding(isPending);
        if (isPending)
        {
            Entities.CreateWith(new ResolveBoostersData());
        }

        return isPending;
    }

    protected internal override void OnBoardDiscarded() =>
        (IsBlasting, chainingBoosters, selectedBooster, applyingGravity, gravityAccTime) =
        (false, false, Entity.Null, false, 0f);

    protected override void OnCreate() => resolveBoostersQuery = Entities.Query<ResolveBoostersData>();

    protected override void OnUpdate()
    {
        if (chainingBoosters)
        {
            Commands.Add<PendingBoosterData>(selectedBooster);
            (chainingBoosters, selectedBooster) = (false, Entity.Null);
            InputSystem.SetBoosterChainResolving(false);
        }
        else if (applyingGravity)
        {
            AwaitGravity();
        }
        else if (!resolveBoostersQuery.IsEmpty && Board.FirstCellWith<PendingBoosterData>() is >= 0 and int cell)
        {
            Commands.Destroy(resolveBoostersQuery);
            ResolveBooster(cell);
        }
    }

    private void AwaitGravity()
    {
        gravityAccTime += Time.DeltaTime;
        if (gravityAccTime >= MoveWaits.AfterBlast.ScaledSeconds)
        {
            (IsBlasting, applyingGravity, gravityAccTime) = (false, false, 0f);
            Commands.CreateWith(new ApplyGravityData(0, 0, MoveDirection.Horizontal));
        }
    }

    private void ResolveBooster(int cell)
    {
        BoosterType type = Entities.Get<BoosterData>(Board.TileEntities[cell]).Type;
        List<List<int>> lines = [.. BoosterPattern.Lines(type, cell, Board)];
        List<int> indexes = [.. lines.SelectMany(line => line).Distinct()];
        indexes.RemoveAll(SpareBooster);
        TileUtils.DestroyTiles(indexes, Board);
        Board.Effects.PlayBlast(lines);

        IsBlasting = true;
        InputSystem.BeginMove();
        InputSystem.SetBoosterExploding(chainingBoosters);
        InputSystem.SetBoosterChainResolving(chainingBoosters);
        Board.Timers.After(MoveWaits.AfterBlast.RealMilliseconds, () => applyingGravity = true);
    }

    /// <summary>Whether the cell holds a booster that outlasts the blast; one it sets off is lined up.</summary>
    private bool SpareBooster(int cell)
    {
        if (!Board.Holds<BoosterData>(cell) || Board.Holds<PendingBoosterData>(cell))
        {
            return false;
        }

        Entity booster = Board.TileEntities[cell];
        if (InputSystem.PendingBoosterTiles.Remove(booster))
        {
            Entities.Add<PendingBoosterData>(booster);
        }
        else if (!chainingBoosters)
        {
            (chainingBoosters, selectedBooster) = (true, booster);
        }

        return true;
    }
}
