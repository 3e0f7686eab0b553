namespace Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. Give a member its delay and loops before adding it. The whole
/// sequence stops when a member that has still to finish loses its target, and answers to its members' names.
/// </summary>
public sealed class Sequence : Tween
{
    /// <summary>By start time; members that start together keep the order they were added in.</summary>
    private readonly List<Member> _members = [];

    private float _lastAppendedAt;
    private double _position = -1;

    internal Sequence()
    {
    }

    internal override bool HasLostTarget =>
        base.HasLostTarget || _members.Exists(member => member.Tween is { IsComplete: false, HasLostTarget: true });

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(_lastAppendedAt = Duration, tween);

    /// <summary>Plays the tween together with the last appended member.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendedAt, tween);

    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Parent is not null || !double.IsFinite(tween.TotalTime))
        {
            throw new ArgumentException("A member must have an end and belong to one sequence.", nameof(tween));
        }

        tween.Parent = this;
        _members.Insert(_members.FindLastIndex(member => member.Start <= time) + 1, new Member(time, tween));
        Duration = Math.Max(Duration, (float)(time + tween.TotalTime));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        _lastAppendedAt = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => Append(new Sequence().OnComplete(callback));

    public Sequence InsertCallback(float time, Action callback) => Insert(time, new Sequence().OnComplete(callback));

    internal override bool IsNamed(object idOrTarget)
    {
        if (base.IsNamed(idOrTarget))
        {
            return true;
        }

        foreach (Member member in _members)
        {
            if (member.Tween.IsNamed(idOrTarget))
            {
                return true;
            }
        }

        return false;
    }

    private protected override void Show(double position)
    {
        double previous = _position;
        _position = position;
        if (position >= previous)
        {
            PlayUpTo(position);
        }
        else
        {
            WindBack(previous, position);
        }
    }

    private void PlayUpTo(double position)
    {
        for (int i = 0; i < _members.Count && _members[i].Start <= position + Tolerance && CanGoOn(); i++)
        {
            if (_members[i].Tween.IsActive)
            {
                _members[i].Tween.GoTo(position - _members[i].Start);
            }
        }
    }

    /// <summary>Last to first, so that of two members with one property the earlier has the last word.</summary>
    private void WindBack(double from, double to)
    {
        for (int i = _members.Count - 1; i >= 0; i--)
        {
            (float start, Tween tween) = _members[i];
            if (start <= from + Tolerance && to < start + tween.TotalTime)
            {
                tween.GoTo(to - start);
            }
        }
    }

    private readonly record struct Member(float Start, Tween Tween);
}
