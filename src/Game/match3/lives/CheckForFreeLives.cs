namespace Quorvane;

/// <summary>
/// Keeps the player's lives. Losing and regaining lives is switched off, so a fresh install is simply given the
/// full count, which the level buttons and the replay button ask for.
/// </summary>
public sealed class CheckForFreeLives : Behaviour
{
    public const string NumLivesPrefKey = "num_lives";

    public GameConfiguration gameConfig = null!;

    public static int NumLives => Preferences.GetInt(NumLivesPrefKey);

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
    }
}
