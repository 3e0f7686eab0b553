namespace Quorvane;

/// <summary>
/// Where gravity is asked for from outside a move, as the power-ups do after they have changed the board; the
/// <see cref="MoveDriverSystem"/> takes the fall, on the model, at its next run.
/// </summary>
public sealed class GravitySystem : BoardSystem
{
    public void RequestGravity() => Driver.RequestGravity();
}
