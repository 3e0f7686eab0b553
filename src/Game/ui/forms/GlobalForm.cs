using Framework;

/// <summary>Holds the touch effect that is shown over every form; it starts hidden.</summary>
public sealed class GlobalForm : CMonoSingleton<GlobalForm>
{
    public GameObject? touchEffect;

    public void EnableTouchEffect() => touchEffect.SetActiveEx(true);

    public void DisableTouchEffect() => touchEffect.SetActiveEx(false);

    protected override void Init()
    {
        base.Init();
        DisableTouchEffect();
    }
}
