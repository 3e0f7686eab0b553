namespace Engine.Animation;

/// <summary>A named timeline of curves and events: a state of an animator or an animation of a skeleton.</summary>
[Serializable]
public sealed class AnimationClip
{
    /// <summary>Even an empty clip takes a moment, so that clips which lead to each other cannot spin.</summary>
    private const float ShortestLength = 0.01f;

    public string Name = "";

    /// <summary>In seconds; when left out, up to the last key or event.</summary>
    public float Length;

    /// <summary>The seconds over which the pose shown before gives way to this clip.</summary>
    public float BlendIn;

    /// <summary>Whether an animator repeats it.</summary>
    public bool Loop;

    /// <summary>The state an animator enters when it ends; without one the last pose is held.</summary>
    public string Next = "";

    public List<AnimationCurve> Curves = [];

    public List<AnimationEvent> Events = [];

    /// <summary>Poses the object's tree as the clip has it at that time, raising no event.</summary>
    public void SampleAnimation(GameObject target, float time)
    {
        var pose = new Pose();
        pose.Follow(this, target.Transform);
        pose.Show(Math.Clamp(time, 0f, Length), 1f);
    }

    internal void Prepare()
    {
        if (Curves.Find(curve => !curve.IsWellFormed()) is { } broken)
        {
            throw new InvalidDataException(
                $"'{Name}': the {broken.Property} curve of '{broken.Path}' needs rising times and one value for each");
        }

        Events = [.. Events.OrderBy(cue => cue.Time)];
        float needed = Curves.Select(curve => curve.Times[^1]).Concat(Events.Select(cue => cue.Time))
            .Append(BlendIn).Max();
        if (Length > 0f && Length < needed)
        {
            throw new InvalidDataException($"'{Name}' is {Length} s long, but its content runs to {needed} s");
        }

        Length = Math.Max(Math.Max(Length, needed), ShortestLength);
    }
}

/// <summary>A named moment of a clip.</summary>
[Serializable]
public sealed class AnimationEvent
{
    public float Time;

    public string Name = "";

    /// <summary>Passed to the method that an animator calls.</summary>
    public string Argument = "";
}
