namespace Engine.Animation;

/// <summary>The properties that clips have taken over in one object tree.</summary>
internal sealed class Pose
{
    private readonly List<PoseChannel> _channels = [];

    /// <summary>Channels let go, to be taken up again: a pooled object enters a clip each time it is handed out.</summary>
    private readonly Stack<PoseChannel> _spare = new();

    /// <summary>Hands the properties to the clip's curves; those it leaves out return to rest.</summary>
    public void Follow(AnimationClip clip, Transform root)
    {
        for (int i = _channels.Count - 1; i >= 0; i--)
        {
            if (_channels[i].IsAtRest)
            {
                _spare.Push(_channels[i]);
                _channels.RemoveAt(i);
            }
        }

        _channels.ForEach(static channel => channel.Follow(null));
        foreach (AnimationCurve curve in clip.Curves)
        {
            if (root.Find(curve.Path) is not { } target)
            {
                EngineLog.Error($"The clip '{clip.Name}' animates '{curve.Path}', which {root.Path} does not have.");
            }
            else if (curve.Property == AnimatedProperty.Scale)
            {
                ChannelOf(target, AnimatedProperty.ScaleX).Follow(curve);
                ChannelOf(target, AnimatedProperty.ScaleY).Follow(curve);
            }
            else
            {
                ChannelOf(target, curve.Property).Follow(curve);
            }
        }
    }

    /// <param name="weight">From 0, the pose shown before the clip, to 1, the clip's own.</param>
    public void Show(float time, float weight)
    {
        foreach (PoseChannel channel in _channels)
        {
            channel.Show(time, weight);
        }
    }

    public void Rest()
    {
        _channels.ForEach(static channel => channel.Follow(null));
        Show(time: 0f, weight: 1f);
        foreach (PoseChannel channel in _channels)
        {
            _spare.Push(channel);
        }

        _channels.Clear();
    }

    private PoseChannel ChannelOf(Transform target, AnimatedProperty property)
    {
        foreach (PoseChannel known in _channels)
        {
            if (known.Target == target && known.Property == property)
            {
                return known;
            }
        }

        PoseChannel channel = _spare.TryPop(out PoseChannel? spare)
            ? spare.Take(target, property)
            : new PoseChannel(target, property);
        _channels.Add(channel);
        return channel;
    }
}
