/// <summary>The player's stored switches.</summary>
public sealed class PlayerData
{
    private static PlayerData? intance;

    /// <summary>
    /// Built on first use. It keeps no values itself: the properties go straight to the preference
    /// store.
    /// </summary>
    public static PlayerData Intance => intance ??= new PlayerData();

    public bool Music
    {
        // The fallback of 1 makes a missing entry read as on; a stored number other than 1 reads
        // as off.
        get => Preferences.GetInt(PPKey.MusicOnOff, 1) == 1;
        set
        {
            Preferences.SetInt(PPKey.MusicOnOff, value ? 1 : 0);
            // Only this setter touches the volume; reading a stored 0 mutes nothing.
            AudioManager.Instance.ChangVolumeBGM(value ? 1f : 0f);
        }
    }

    public bool Sound
    {
        get => Preferences.GetInt(PPKey.SoundOnOff, 1) == 1;
        set
        {
            Preferences.SetInt(PPKey.SoundOnOff, value ? 1 : 0);
            AudioManager.Instance.ChangeAllTonesVolume(value ? 1f : 0f);
        }
    }

    public bool Vibrate
    {
        // Stored the other way round from Music and Sound: 0 is on, 1 is off.
        get => InvertedSwitch.Read(PPKey.VibrateOnOff);
        set => InvertedSwitch.Write(PPKey.VibrateOnOff, value);
    }

    /// <summary>True while the new player's first chest is still due.</summary>
    public bool NewUserReward
    {
        get => InvertedSwitch.Read(PPKey.NewUserReward);
        set => InvertedSwitch.Write(PPKey.NewUserReward, value);
    }

    /// <summary>Whole minutes of play counted so far.</summary>
    public int StartTime
    {
        // Main's minute loop resumes from here: a stored 42 makes its next minute 43.
        get => Preferences.GetInt(PPKey.StartTime);
        set => Preferences.SetInt(PPKey.StartTime, value);
    }
}
