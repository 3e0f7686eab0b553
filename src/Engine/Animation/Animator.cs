namespace Engine.Animation;

/// <summary>
/// A state machine whose states are clips. Triggers and parameters act at once, in the order they are set; a trigger
/// that leads nowhere is dropped. A clip's event calls the method of its name on the object's behaviours.
/// Deactivating the object puts it back to rest, and activating it enters the default state.
/// </summary>
public sealed class Animator : ClipPlayer
{
    private static readonly List<AnimationTransition> NoTransitions = [];
    private static readonly List<AnimationClip> NoClips = [];

    private readonly Dictionary<int, int> _parameters = [];

    /// <summary>The number that stands for a trigger's or parameter's name, the same in every run.</summary>
    public static int IdOf(string name)
    {
        int id = 17;
        foreach (char letter in name)
        {
            id = unchecked(id * 16777619 ^ letter);
        }

        return id;
    }

    /// <summary>Enters the state from its start, if there is one of that name.</summary>
    public void Play(string state) => Enter(Animations?.Find(state));

    public void SetTrigger(string name) => SetTrigger(IdOf(name));

    /// <summary>Takes the transitions on that trigger or, if there are none, enters the state of its name.</summary>
    public void SetTrigger(int id)
    {
        // Loops rather than searches with lambdas: tiles are triggered by the dozen in a frame, and this allocates nothing.
        EnsureState();
        bool hasWay = false;
        foreach (AnimationTransition way in Animations?.Transitions ?? NoTransitions)
        {
            if (IdOf(way.Trigger) == id)
            {
                hasWay = true;
                if (way.LeadsOutOf(Current))
                {
                    Play(way.To);
                    return;
                }
            }
        }

        if (!hasWay)
        {
            Enter(ClipOf(id));
        }
    }

    private AnimationClip? ClipOf(int id)
    {
        foreach (AnimationClip clip in Animations?.Clips ?? NoClips)
        {
            if (IdOf(clip.Name) == id)
            {
                return clip;
            }
        }

        return null;
    }

    public bool GetBool(string name) => GetInt(name) != 0;

    public void SetBool(string name, bool value) => SetInt(name, value ? 1 : 0);

    public int GetInt(string name) => _parameters.GetValueOrDefault(IdOf(name));

    public void SetInt(string name, int value)
    {
        _parameters[IdOf(name)] = value;
        EnsureState();
        FollowParameters();
    }

    protected override void OnEnable()
    {
        EnsureState();
        FollowParameters();
    }

    protected override void OnDisable() => Halt();

    private protected override void OnEvent(AnimationEvent cue) => Messages.Call(GameObject, cue.Name, cue.Argument);

    private protected override void OnPassEnded(AnimationClip clip)
    {
        if (clip.Next != "")
        {
            Play(clip.Next);
        }

        FollowParameters();
    }

    private void EnsureState()
    {
        if (Current is null)
        {
            Play(Animations?.Default ?? "");
        }
    }

    private void Enter(AnimationClip? state)
    {
        // The behaviours of a tree wake one by one, so an earlier one may give an order before this one is enabled.
        if (state is not null && Enabled && GameObject.ActiveInHierarchy)
        {
            Begin(state, state.Loop);
        }
    }

    private void FollowParameters()
    {
        if (Animations is null)
        {
            return;
        }

        foreach (AnimationTransition way in Animations.Transitions)
        {
            if (way.Parameter != "" && way.To != Current
                && way.LeadsOutOf(Current) && GetInt(way.Parameter) == way.Value)
            {
                Play(way.To);
                return;
            }
        }
    }
}
