using Engine.Ecs;

namespace Quorvane;

/// <summary>
/// Where a booster is set off from outside a move, as the end-game sequence does; the <see cref="MoveDriverSystem"/>
/// fires it, on the model, at its next run. The boosters a move sets off itself fire there too.
/// </summary>
[RunsAlways]
[RunsAfter(typeof(BoosterCreationSystem))]
public sealed class BoosterResolutionSystem : BoardSystem
{
    public void Fire(int cell) => Driver.Fire(cell);
}
