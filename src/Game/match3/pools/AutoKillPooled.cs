namespace Quorvane;

/// <summary>Returns its object to its pool <see cref="Delay"/> seconds after it was handed out.</summary>
public sealed class AutoKillPooled : Behaviour
{
    public float Delay = 2f;

    private float accTime;

    protected override void OnEnable() => accTime = 0f;

    protected override void Update()
    {
        accTime += Time.DeltaTime;
        if (accTime >= Delay)
        {
            PooledObject.Return(GameObject);
        }
    }
}
