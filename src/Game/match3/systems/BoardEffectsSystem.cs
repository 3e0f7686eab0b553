using Engine.Ecs;

namespace Quorvane;

/// <summary>Runs the board's effects on in real time: cleared tiles pop and go back to their pools as they are due.</summary>
[RunsAlways]
[RunsIn(SystemGroup.Presentation)]
public sealed class BoardEffectsSystem : BoardSystem
{
    protected internal override void OnBoardDiscarded() => Board.Effects.Forget();

    protected override void OnUpdate() => Board.Effects.Advance((int)(Time.UnscaledDeltaTime * 1000f));
}
