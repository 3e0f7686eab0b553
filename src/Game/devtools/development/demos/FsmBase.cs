/// <summary>A state of an <see cref="FsmManager"/>.</summary>
[DevelopmentOnly]
public abstract class FsmBase
{
    public virtual void OnEnter() { }

    public virtual void OnLeave() { }

    public virtual void Update() { }
}
