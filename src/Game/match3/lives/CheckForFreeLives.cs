namespace Quorvane;

/// <summary>
/// Keeps the player's lives. Losing and regaining lives is switched off: a countdown is set up but never advances, so
/// a fresh install is simply given the full count, which the level buttons and the replay button ask for.
/// </summary>
public sealed class CheckForFreeLives : Behaviour
{
    public const string NumLivesPrefKey = "num_lives";
    public const string NextLifeTimePrefKey = "next_life_time";

    public GameConfiguration gameConfig = null!;

    private Action<TimeSpan, int>? onCountdownUpdated;
    private Action<int>? onCountdownFinished;
    private bool isRunningCountdown;
    private TimeSpan timeSpan;

    public static int NumLives => Preferences.GetInt(NumLivesPrefKey);

    public bool IsRunningCountdown => isRunningCountdown;

    /// <summary>Tells the new listener at once: the countdown while lives are short, else the full count.</summary>
    public void Subscribe(Action<TimeSpan, int> updateCallback, Action<int> finishedCallback)
    {
        onCountdownUpdated += updateCallback;
        onCountdownFinished += finishedCallback;
        int lives = NumLives;
        if (lives < gameConfig.MaxLives)
        {
            updateCallback(timeSpan, lives);
        }
        else
        {
            finishedCallback(lives);
        }
    }

    public void Unsubscribe(Action<TimeSpan, int> updateCallback, Action<int> finishedCallback)
    {
        onCountdownUpdated -= updateCallback;
        onCountdownFinished -= finishedCallback;
    }

    public void AddLife()
    {
    }

    public void RemoveLife()
    {
    }

    public void RefillLives()
    {
    }

    protected override void Awake()
    {
        if (!Preferences.HasKey(NumLivesPrefKey))
        {
            Preferences.SetInt(NumLivesPrefKey, gameConfig.MaxLives);
        }

        int lives = NumLives;
        if (lives < gameConfig.MaxLives)
        {
            CatchUp(lives);
        }
    }

    /// <summary>Gives back the lives whose time has come since the stored next life, and counts down to the next.</summary>
    private void CatchUp(int lives)
    {
        int secondsPerLife = Math.Max(1, gameConfig.TimeToNextLife);
        double remaining = secondsPerLife;
        if (long.TryParse(Preferences.GetString(NextLifeTimePrefKey, ""), out long packed)
            && DateTimeFromBinary(packed) is { } next)
        {
            double overdue = (DateTime.Now - next).TotalSeconds;
            if (overdue >= 0)
            {
                int regained = 1 + (int)Math.Min(gameConfig.MaxLives, overdue / secondsPerLife);
                lives = Math.Min(gameConfig.MaxLives, lives + regained);
                Preferences.SetInt(NumLivesPrefKey, lives);
                remaining = secondsPerLife - (overdue % secondsPerLife);
            }
            else
            {
                remaining = -overdue;
            }
        }

        if (lives < gameConfig.MaxLives)
        {
            StartCountdown(remaining);
        }
    }

    private void StartCountdown(double seconds)
    {
        timeSpan = TimeSpan.FromSeconds(seconds);
        Preferences.SetString(NextLifeTimePrefKey, $"{(DateTime.Now + timeSpan).ToBinary()}");
        isRunningCountdown = true;
    }

    /// <summary>A stored value the class library cannot read counts as none.</summary>
    private static DateTime? DateTimeFromBinary(long packed)
    {
        try
        {
            return DateTime.FromBinary(packed);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
