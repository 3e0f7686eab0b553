namespace Engine.Animation;

/// <summary>
/// A figure of sprite parts that plays named animations one after another. The parts are the object's descendants
/// and their places in the template are the setup pose. An inactive skeleton takes orders and plays them once shown.
/// </summary>
public sealed class SkeletonAnimator : ClipPlayer
{
    private readonly Queue<(AnimationClip Clip, bool Loop)> _queue = [];

    /// <summary>An animation has reached one of its events; the argument is the event's name.</summary>
    public event Action<string>? EventRaised;

    /// <summary>An animation has reached its end, as a loop does on every pass; the argument is its name.</summary>
    public event Action<string>? Completed;

    /// <summary>An animation to loop from the start, for a skeleton that no code drives.</summary>
    [Serialized]
    public string StartingLoop { get; set; } = "";

    /// <summary>Plays the animation now, in place of the current and the queued ones.</summary>
    public void Play(string animation, bool loop = false)
    {
        AnimationClip clip = Find(animation);
        _queue.Clear();
        Begin(clip, loop);
    }

    /// <summary>Plays the animation after the queued ones; a loop gives way at the end of its current pass.</summary>
    public void Enqueue(string animation, bool loop = false)
    {
        _queue.Enqueue((Find(animation), loop));
        if (!IsPlaying)
        {
            BeginNext();
        }
    }

    /// <summary>Drops the current and the queued animations and returns to the setup pose.</summary>
    public void Clear()
    {
        _queue.Clear();
        Halt();
    }

    protected override void Awake()
    {
        if (StartingLoop != "" && !IsPlaying)
        {
            Play(StartingLoop, loop: true);
        }
    }

    private protected override void OnEvent(AnimationEvent cue) => EventRaised?.Invoke(cue.Name);

    // The queue moves on first, so that it neither overrides what a listener plays nor stalls when one throws.
    private protected override void OnPassEnded(AnimationClip clip)
    {
        BeginNext();
        Completed?.Invoke(clip.Name);
    }

    private void BeginNext()
    {
        if (_queue.TryDequeue(out (AnimationClip Clip, bool Loop) next))
        {
            Begin(next.Clip, next.Loop);
        }
    }

    private AnimationClip Find(string animation) =>
        Animations?.Find(animation) ?? throw new ContentException($"{this} has no animation named '{animation}'.");
}
