using Engine.Animation;

/// <summary>A state of the sample that shows itself through the animator's integer "StateIndex".</summary>
[DevelopmentOnly]
public abstract class OrcState(Animator? animator, int stateIndex) : FsmBase
{
    public Animator? animator = animator;

    public override void OnEnter() => animator?.SetInt("StateIndex", stateIndex);
}

[DevelopmentOnly]
public sealed class OrcIdle(Animator? animator) : OrcState(animator, 1);

[DevelopmentOnly]
public sealed class OrcJum(Animator? animator) : OrcState(animator, 2);

[DevelopmentOnly]
public sealed class OrcRun(Animator? animator) : OrcState(animator, 4);

[DevelopmentOnly]
public sealed class OrcWalk(Animator? animator) : OrcState(animator, 3);

/// <summary>Attacks for a second of frame time, summed across its visits, then hands back to state 0.</summary>
[DevelopmentOnly]
public sealed class OrcAttack(Animator? animator, Action<sbyte> callBack) : OrcState(animator, 5)
{
    public Action<sbyte> CallBacke = callBack;

    public float TimeCount;

    public override void Update()
    {
        TimeCount += Time.DeltaTime;
        if (TimeCount > 1f)
        {
            TimeCount = 0f;
            CallBacke(0);
        }
    }
}
