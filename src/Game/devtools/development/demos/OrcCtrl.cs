using Engine.Animation;

/// <summary>The state-machine sample: A runs; an attack that a scene starts ends in idle after a second.</summary>
[DevelopmentOnly]
public sealed class OrcCtrl : Behaviour
{
    public FsmManager? fsmManager;

    public void ChangeState(sbyte number) => fsmManager?.ChangeState(number);

    protected override void Start()
    {
        fsmManager = new FsmManager(5);
        Animator? animator = GetComponent<Animator>();
        fsmManager.AddState(new OrcIdle(animator));
        fsmManager.AddState(new OrcJum(animator));
        fsmManager.AddState(new OrcRun(animator));
        fsmManager.AddState(new OrcWalk(animator));
        fsmManager.AddState(new OrcAttack(animator, ChangeState));
    }

    protected override void Update()
    {
        if (Input.WasKeyPressed(Key.A))
        {
            ChangeState(2);
        }

        fsmManager?.Update();
    }
}
