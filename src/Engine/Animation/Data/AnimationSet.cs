namespace Engine.Animation;

/// <summary>The clips of an <see cref="Animator"/> or a <see cref="SkeletonAnimator"/>.</summary>
public sealed class AnimationSet : DataAsset
{
    /// <summary>The state an animator starts in; none when empty.</summary>
    public string Default = "";

    public List<AnimationClip> Clips = [];

    public List<AnimationTransition> Transitions = [];

    /// <summary>A loop, not a search with a lambda, as animators look clips up while they play.</summary>
    public AnimationClip? Find(string name)
    {
        foreach (AnimationClip clip in Clips)
        {
            if (clip.Name == name)
            {
                return clip;
            }
        }

        return null;
    }

    protected override void Validate()
    {
        Clips.ForEach(clip => clip.Prepare());
        IEnumerable<string> references = Clips.Select(clip => clip.Next).Append(Default).Where(name => name != "")
            .Concat(Transitions.SelectMany(transition => transition.From.Append(transition.To)));
        if (references.FirstOrDefault(name => Find(name) is null) is { } unknown)
        {
            throw new InvalidDataException($"there is no clip named '{unknown}'");
        }
    }
}
