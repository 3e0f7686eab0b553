/*
 * Keeps the board's input locked from Start until the close button is pressed, and plays a sound
 * for each animation event named in LinkSounds. Start subscribes to the animator; both closing and
 * destruction unsubscribe.
 */
using Engine.Animation;
using Engine.Ecs;

namespace Quorvane;

/// <summary>Shows how to play, once, at level 4. The hand's animation plays the chain's sounds as it draws.</summary>
public sealed class GuidPopup : Popup
{
    private static readonly HashSet<string> LinkSounds = ["link1", "link2", "link3", "link4", "link20"];

    [Serialized] private SkeletonAnimator guidSpineAnim = null!;

    private PlayerInputSystem? inputSystem;

    public void OnCloseButtonPressed()
    {
        inputSystem?.UnlockInput();
        Close();
        guidSpineAnim.EventRaised -= OnAnimationEvent;
    }

    protected override void Start()
    {
        base.Start();
        inputSystem = World.Default.GetSystem<PlayerInputSystem>();
        inputSystem.LockInput();
        guidSpineAnim.EventRaised += OnAnimationEvent;
    }

    /// <summary>
    /// Covers a popup destroyed without its button; after a normal close the handler is already
    /// gone and removing it does nothing.
    /// </summary>
    protected override void OnDestroy() => guidSpineAnim.EventRaised -= OnAnimationEvent;

    private static void OnAnimationEvent(string name)
    {
        if (LinkSounds.Contains(name))
        {
            SoundPlayer.PlaySoundFx(name);
        }
    }
}
