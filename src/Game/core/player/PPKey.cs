/// <summary>The preference keys of the player's switches and counters.</summary>
public static class PPKey
{
    public const string StartTime = "StartTime";
    public const string MusicOnOff = "MusicOnOff";
    public const string SoundOnOff = "SoundOnOff";
    public const string VibrateOnOff = "VibrateOnOff";
    public const string NewUserReward = "NewUserReward";
    public const string GuidPlayGame = "GuidPlayGame";
    public const string TreasureChestNum = "TreasureChestNum";
}
