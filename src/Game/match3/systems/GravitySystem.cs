using Engine.Ecs;

namespace Quorvane;

/// <summary>Lets tiles fall in the records and asks for the refill. One pass serves a frame's requests.</summary>
public sealed class GravitySystem : BoardSystem
{
    private Query query = null!;

    protected override void OnCreate() => query = Watch<ApplyGravityData>();

    protected override void OnUpdate()
    {
        (int size, int index, MoveDirection direction) = Entities.Get<ApplyGravityData>(query.First);
        Entities.Destroy(query);
        InputSystem.BeginMove();
        Run(new ApplyGravityJob(Board));

        // When the match's cell is still empty, the refill gives the request to the new tile.
        if (!InputSystem.IsBoosterExploding() && Board.Holds<TileData>(index) && !Board.Holds<AddBoosterData>(index))
        {
            Entities.Add(Board.TileEntities[index], new AddBoosterData(size, direction));
        }

        Entities.CreateWith(new FillEmptySlotsData(index, size, direction));
        World.GetSystem<AnimateGravitySystem>().SettleIfNothingFalls();
    }
}
