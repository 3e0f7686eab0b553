/*
 * Switches one star between its two sprites and plays the animation, particles and sound when it
 * is lit. Awake must have fetched the image and animator before the other members are used.
 */
using Engine.Animation;
using Engine.UI;

namespace Quorvane;

/// <summary>One star of the score bar.</summary>
[RequireComponent(typeof(Image))]
[RequireComponent(typeof(Animator))]
public sealed class StarWidget : Behaviour
{
    private const float Volume = 0.7f;

    private static readonly int Achieved = Animator.IdOf("Achieved");

    [Serialized] private Sprite completedSprite = null!;
    [Serialized] private Sprite notCompletedSprite = null!;
    [Serialized] private ParticleEmitter particles = null!;

    private Image starImage = null!;
    private Animator animator = null!;

    /// <summary>
    /// The shown sprite is the only record of the state, so the two sprites must differ.
    /// </summary>
    public bool IsCompleted => starImage.Sprite == completedSprite;

    public void SetAsCompleted(bool completed)
    {
        starImage.Sprite = completed ? completedSprite : notCompletedSprite;
        // Lighting a lit star again would replay the effects, while clearing is silent.
        if (completed)
        {
            animator.SetTrigger(Achieved);
            particles.Play();
            SoundPlayer.PlaySoundFx("StarProgressBar", Volume);
        }
    }

    protected override void Awake() => (starImage, animator) = (GetComponent<Image>()!, GetComponent<Animator>()!);
}
