namespace FSM;

/// <summary>A state on the stack of a <see cref="StateMachine"/>.</summary>
public interface IState
{
    string name { get; }

    void OnStateEnter();

    void OnStateLeave();

    /// <summary>Another state has been pushed on top of this one.</summary>
    void OnStateOverride();

    /// <summary>The state above has been popped.</summary>
    void OnStateResume();
}
