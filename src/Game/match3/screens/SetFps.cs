namespace Quorvane;

/// <summary>Sets the frame rate when its scene starts.</summary>
public sealed class SetFps : Behaviour
{
    public int Fps = 60;

    protected override void Start() => Application.TargetFrameRate = Fps;
}
