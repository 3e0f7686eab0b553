using Engine.Animation;

namespace Quorvane;

/// <summary>The triggers that the animators of board objects understand.</summary>
public static class TileAnimation
{
    public static readonly int Pressed = Animator.IdOf("Pressed");
    public static readonly int Idle = Animator.IdOf("Idle");
    public static readonly int Kill = Animator.IdOf("Kill");

    /// <summary>The bounce at the end of a fall.</summary>
    public static readonly int Falling = Animator.IdOf("Falling");

    public static void Trigger(GameObject obj, int trigger) => obj.GetComponent<Animator>()?.SetTrigger(trigger);
}
