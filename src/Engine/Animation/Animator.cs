namespace Engine.Animation;

/// <summary>
/// A state machine whose states are clips. Triggers and parameters act at once, in the order they are set; a trigger
/// that leads nowhere is dropped. A clip's event calls the method of its name on the object's behaviours.
/// Deactivating the object puts it back to rest, and activating it enters the default state.
/// </summary>
public sealed class Animator : ClipPlayer
{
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
        EnsureState();
        List<AnimationTransition> ways = Animations?.Transitions.FindAll(way => IdOf(way.Trigger) == id) ?? [];
        if (ways.Count == 0)
        {
            Enter(Animations?.Clips.Find(clip => IdOf(clip.Name) == id));
        }
        else if (ways.Find(way => way.LeadsOutOf(Current)) is { } open)
        {
            Play(open.To);
        }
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
