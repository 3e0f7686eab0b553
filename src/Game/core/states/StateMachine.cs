using System.Reflection;

namespace FSM;

/// <summary>
/// A stack of named states whose top is the current one. Absent states and unknown names are ignored.
/// </summary>
public sealed class StateMachine
{
    private readonly Dictionary<string, IState> _registedState = [];
    private readonly Stack<IState> _stateStack = [];

    /// <summary>The state most recently changed to.</summary>
    public IState? tarState { get; private set; }

    public int Count => _stateStack.Count;

    /// <summary>The first registration of a name wins.</summary>
    public void RegisterState(string? name, IState? state)
    {
        if (name is not null && state is not null)
        {
            _registedState.TryAdd(name, state);
        }
    }

    public void RegisterState<TStateImplType>(TStateImplType State, string? name)
        where TStateImplType : IState => RegisterState(name, State);

    /// <summary>Creates and registers every state class of the assembly that carries the attribute.</summary>
    public ClassEnumerator RegisterStateByAttributes<TAttributeType>(Assembly InAssembly, params object[] args)
        where TAttributeType : AutoRegisterAttribute
    {
        var scan = new ClassEnumerator(typeof(TAttributeType), typeof(IState), InAssembly);
        foreach (Type type in scan.results)
        {
            var state = (IState)Activator.CreateInstance(type, args)!;
            RegisterState(state.name, state);
        }

        return scan;
    }

    public IState? UnregisterState(string? name) =>
        name is not null && _registedState.Remove(name, out IState? state) ? state : null;

    public IState? GetState(string? name) => name is null ? null : _registedState.GetValueOrDefault(name);

    public string? GetStateName(IState? state) => _registedState.FirstOrDefault(entry => entry.Value == state).Key;

    public IState? TopState() => _stateStack.TryPeek(out IState? top) ? top : null;

    public string? TopStateName() => GetStateName(TopState());

    public void Push(string? name) => Push(GetState(name));

    public void Push(IState? state)
    {
        if (state is not null)
        {
            TopState()?.OnStateOverride();
            Enter(state);
        }
    }

    public IState? PopState()
    {
        IState? left = Leave();
        TopState()?.OnStateResume();
        return left;
    }

    public IState? ChangeState(string? name) => ChangeState(GetState(name));

    /// <summary>Replaces the top, which it returns; the states below hear nothing of it.</summary>
    public IState? ChangeState(IState? state)
    {
        if (state is null)
        {
            return null;
        }

        tarState = state;
        IState? left = Leave();
        Enter(state);
        return left;
    }

    /// <summary>Leaves every state, the top first; the registrations stay.</summary>
    public void Clear()
    {
        while (Count > 0)
        {
            Leave();
        }
    }

    private void Enter(IState state)
    {
        _stateStack.Push(state);
        state.OnStateEnter();
    }

    private IState? Leave()
    {
        _stateStack.TryPop(out IState? state);
        state?.OnStateLeave();
        return state;
    }
}
