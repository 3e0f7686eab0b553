namespace Vindu;

/// <summary>A screen state of a <see cref="UIFrame"/>'s stack.</summary>
public abstract class UIState
{
    /// <summary>Entered and not yet exited; a state lower in the stack stays entered while paused.</summary>
    public bool IsEnter { get; internal set; }

    public virtual void OnRegister() { }

    public virtual void OnRemove() { }

    public abstract void OnEnter();

    public abstract void OnExit();

    public virtual void OnPause() { }

    public virtual void OnResume() { }
}
