namespace Engine.Tweening;

/// <summary>The tweens of one run, stepped in the order they were made.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public T Add<T>(T tween) where T : Tween
    {
        _tweens.Add(tween);
        return tween;
    }

    /// <summary>Kills the playing tweens with that id or target, without a list of them.</summary>
    public void Kill(object idOrTarget, bool complete)
    {
        // Callbacks of a completed tween may add more, which are not asked about.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (IsPlaying(_tweens[i]) && _tweens[i].IsNamed(idOrTarget))
            {
                _tweens[i].Kill(complete);
            }
        }
    }

    public bool Any(object idOrTarget)
    {
        foreach (Tween tween in _tweens)
        {
            if (IsPlaying(tween) && tween.IsNamed(idOrTarget))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Tweens made by a callback wait for the next step. One whose callback throws is killed.</summary>
    public void Step(float scaledSeconds, float unscaledSeconds)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            Tween tween = _tweens[i];
            try
            {
                if (IsPlaying(tween))
                {
                    tween.Advance(tween.IsUnscaled ? unscaledSeconds : scaledSeconds);
                }
            }
            catch (Exception exception)
            {
                tween.Kill();
                EngineLog.Exception(exception, nameof(Tween));
            }
        }

        _tweens.RemoveAll(static tween => !IsPlaying(tween));
    }

    private static bool IsPlaying(Tween tween) => tween is { IsActive: true, Parent: null };
}
