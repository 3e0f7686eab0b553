using Framework;

/// <summary>Holds the environment numbers and a simulated server clock.</summary>
public sealed class GameDataMgr : CSingleton<GameDataMgr>
{
    public bool BaseResLoadFinish;
    public bool BookReadingFormIsOn;
    public bool InAutoTest;
    public bool DoLoginGames;
    public bool isdebug;

    /// <summary>The server environment: 1 debug, 2 second debug, 3 test, 4 release.</summary>
    public int ServiceType = 1;

    /// <summary>The resource environment: 0 local, otherwise as <see cref="ServiceType"/>.</summary>
    public int ResourceType = 1;

    private int m_svrTime;
    private float s_upToLoginSec;

    public XlsxData table { get; set; } = new();

    public SimulationUserData? userData { get; set; }

    public override void Init() => SimulationSvrData();

    public void SimulationSvrData()
    {
        userData = new SimulationUserData();
        SetServerTime(GetLocalUtcTimestamp());
    }

    /// <summary>The device's clock in Unix seconds.</summary>
    public int GetLocalUtcTimestamp() => (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public void SetServerTime(int serverTime) => (m_svrTime, s_upToLoginSec) = (serverTime, Time.RealtimeSinceStartup);

    /// <summary>The server time last set, in Unix seconds, advanced by real time.</summary>
    public int GetCurrentUTCTime() => m_svrTime + (int)(Time.RealtimeSinceStartup - s_upToLoginSec);
}

/// <summary>The player as the simulated server knows them, which so far is not at all.</summary>
public sealed class SimulationUserData;
