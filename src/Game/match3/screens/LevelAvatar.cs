namespace Quorvane;

/// <summary>The marker over the current level on the map. It bobs slowly once it has arrived.</summary>
public sealed class LevelAvatar : Behaviour
{
    private const float BobHeight = 0.002f;

    public bool floating;
    public float runningTime;

    public void StartFloatingAnimation() => floating = true;

    protected override void Update()
    {
        if (floating)
        {
            float delta = Time.DeltaTime;
            Transform.Position += new Vector3(0f, BobHeight * MathF.Sin(runningTime + delta), 0f);
            runningTime += delta * 2f;
        }
    }
}
