using Framework;
using FSM;

/// <summary>Moves the application through the states marked with <see cref="GameStateAttribute"/>.</summary>
public sealed class CGameStateMgr : CSingleton<CGameStateMgr>
{
    private StateMachine gameState = new();

    /// <summary>The state that was current when <see cref="GotoState(string)"/> was last called.</summary>
    public IState? preState { get; private set; }

    public string currentStateName => GetCurrentState()?.name ?? "unkown state";

    public override void Init() => Initialize();

    public void Initialize() => gameState.RegisterStateByAttributes<GameStateAttribute>(typeof(CGameStateMgr).Assembly);

    public void Uninitialize()
    {
        gameState.Clear();
        gameState = new StateMachine();
    }

    public void GotoState(string name)
    {
        preState = GetCurrentState();
        gameState.ChangeState(name);
    }

    public void GotoState<T>()
        where T : IState => GotoState(typeof(T).Name);

    public IState? GetCurrentState() => gameState.TopState();

    public sealed class GameStateAttribute : AutoRegisterAttribute;
}
