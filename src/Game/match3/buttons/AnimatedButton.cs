using System.Collections;
using Engine.Animation;
using Engine.UI;

namespace Quorvane;

/// <summary>
/// A button that plays its "Pressed" animation and acts a moment later, once the press shows. Taps within half a
/// second of the first are ignored, so a double tap acts once.
/// </summary>
public sealed class AnimatedButton : ClickableControl
{
    public const float ClickDelaySeconds = 0.1f;
    public const float BlockSeconds = 0.5f;

    public static readonly int Pressed = Animator.IdOf("Pressed");

    [Serialized]
    public Signal onClick { get; set; } = new();

    private Animator? animator;
    private bool blockInput;

    protected override void Awake() => animator = GetComponent<Animator>();

    protected override void Activate()
    {
        if (blockInput)
        {
            return;
        }

        blockInput = true;
        animator?.SetTrigger(Pressed);
        StartRoutine(ClickSoon());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        blockInput = false;
    }

    private IEnumerator ClickSoon()
    {
        yield return new WaitForSeconds(ClickDelaySeconds);
        onClick.Invoke();
        yield return new WaitForSeconds(BlockSeconds - ClickDelaySeconds);
        blockInput = false;
    }
}
