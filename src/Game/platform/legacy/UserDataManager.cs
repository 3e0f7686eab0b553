/// <summary>
/// Holds the older game server's player record and the last answer of each kind (the slots are written by
/// tools/RecordBuilder). Nothing in the game's flow fills them.
/// </summary>
public sealed partial class UserDataManager : Singleton<UserDataManager>
{
    public string path = Application.PersistentDataPath;

    public UserData m_userData = new();

    public int mBroadcastIdIndex = 1;
    public int mBillingReqIndex;
    public int mAdmobReqIndex;
    public int Version;
    public string ResVersion = "";
    public string UserCountry = "";
    public bool ToPrintResPath;
    public bool FBHadInit;
    public int CatAction;
    public bool CatTimeDwonOpen;
    public int InPlaceCatThings;
    public bool TemListFirst;
    public bool IsCatUiOpent;

    public UserData UserData => m_userData;

    public override void Init()
    {
        base.Init();
        m_userData = new UserData();
    }

    /// <summary>The next id, counting from 2.</summary>
    public int GetBroadcastId() => ++mBroadcastIdIndex;
}
