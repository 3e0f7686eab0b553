using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Drops random colour tiles into the empty cells above each column's first blocker, when asked on its own, and has
/// them fall in; a move's fall refills as part of its step.
/// </summary>
[RunsAfter(typeof(GravitySystem))]
public sealed class FillEmptySlotsSystem : BoardSystem
{
    private Query query = null!;

    protected override void OnCreate() => query = Watch<FillEmptySlotsData>();

    protected override void OnUpdate()
    {
        Commands.Destroy(query);
        Refill.Run(Board.Model, matchCell: -1);
        Board.Show();

        // The new tiles drop in with a fall, which also ends in a landing.
        Driver.RequestGravity();
    }
}
