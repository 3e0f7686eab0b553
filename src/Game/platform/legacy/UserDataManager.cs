/// <summary>Holds the older game server's user data.</summary>
public sealed class UserDataManager : Singleton<UserDataManager>
{
    public UserData m_userData { get; } = new();

    public string ResVersion { get; set; } = "";
}

/// <summary>The older game server's user record; a switch is 1 for on.</summary>
public sealed class UserData
{
    public int TonesIsOn = 1;
    public int BgMusicIsOn = 1;
}
