namespace FSM;

/// <summary>A state that is registered under its class name and ignores what it does not override.</summary>
public abstract class GameStateBase : IState
{
    public virtual string name => GetType().Name;

    public bool isLoading { get; set; }

    public virtual void OnStateEnter() { }

    public virtual void OnStateLeave() { }

    public virtual void OnStateOverride() { }

    public virtual void OnStateResume() { }
}
