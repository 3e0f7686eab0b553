using Engine.Tweening;
using Engine.UI;

namespace Quorvane.Host;

/// <summary>The host's own short notice near the bottom of the window. It takes no input.</summary>
internal sealed class HostToast : Behaviour
{
    private const float FadeSeconds = 0.2f;
    private const float StaySeconds = 2f;

    public Text Message = null!;
    public CanvasGroup Group = null!;

    public void Show(string text)
    {
        Message.Value = text;
        GameObject.SetActive(true);
        Tweens.Kill(this);
        Tweens.Sequence()
            .Append(Group.Fade(1f, FadeSeconds))
            .AppendInterval(StaySeconds)
            .Append(Group.Fade(0f, FadeSeconds))
            .Unscaled()
            .WithTarget(this)
            .OnComplete(() => GameObject.SetActive(false));
    }
}
