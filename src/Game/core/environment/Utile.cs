/// <summary>
/// The device and attribution record. Building it also sets the player's language and reward switch, and writes each
/// value to the development log.
/// </summary>
public sealed class Utile
{
    /// <summary>
    /// Preference that holds the first version code seen; 0 means none has been recorded yet.
    /// </summary>
    private const string c_firstVersionKey = "FistGetAppVersion";

    public long userId;
    public string userToken = "";
    public string mobileId = "";
    public string gaid = "";

    /// <summary>The hardware address in colon form; despite the name, no digest is taken.</summary>
    public string macMd5 = "";

    public string packageName = "";
    public int appVersion;

    /// <summary>The version code of the first run on this device.</summary>
    public int appRawVersion;

    public string appVersionName = "";
    public string mediaSource = "";
    public string adCampaign = "";
    public string adGroup = "";
    public string adSet = "";
    public string adCreativeId = "";

    /// <summary>1 on Android, 2 on iOS, otherwise 0.</summary>
    public int os;

    public string osVersion = "";
    public string phoneModel = "";
    public bool isUpgradeUser;
    public string country = "";
    public string lang = "";
    public int installDays;
    public string netType = "";
    public float screenInch;
    public string screenWH = "";
    public int dpi;

    /// <summary>
    /// Constructing a record runs the full read, with its writes to the preferences and to
    /// PlayerDataManger, so it is more than a plain allocation.
    /// </summary>
    public Utile() => Init();

    /// <summary>
    /// May be called again to refresh the fields; the steps fill separate fields and do not read
    /// each other's results.
    /// </summary>
    public void Init()
    {
        GetUserId();
        GetUserToken();
        GetMobileId();
        GetGaid();
        GetMacMd5();
        GetPackageName();
        GetAppVersion();
        GetAppVersionName();
        GetMediaSource();
        GetCampaign();
        GetGroup();
        GetAdSet();
        GetAdCreativeId();
        GetOs();
        GetOsVersion();
        GetPhoneModel();
        GetIsUpgradeUser();
        GetCountry();
        GetLang();
        GetInstallDays();
        GetNetType();
        IsBonusShow();
    }

    public void GetUserId() => userId = Logged("userId:", Preferences.GetInt("userId"));

    public void GetUserToken()
    {
        userToken = Preferences.GetProtectedString("userToken");
        // Logs only whether a token exists, never its text.
        Logged("userToken:", userToken.Length > 0);
    }

    /// <summary>
    /// A stored id wins; an empty one falls back to the SDK's id, which is not written back to the
    /// preferences here.
    /// </summary>
    public void GetMobileId() => mobileId =
        Logged(
            "mobileID:",
            Preferences.GetString("mobileId") is { Length: > 0 } stored ? stored : SuperDataSdk.MobileId());

    public void GetGaid() => gaid = Logged("用户gaid:", SuperDataSdk.Gaid());

    public void GetMacMd5()
    {
        string address = SystemInfo.HardwareAddress;
        macMd5 = ColonForm(address);
        // The address itself stays out of the log, which gets a mask and the length of the raw
        // text.
        Log.Info($"MAC机器码：{PaymentMask.Hidden}--leng:{address.Length}");
    }

    public void GetPackageName() => packageName = Logged("包名：", Application.Identifier);

    public void GetAppVersion()
    {
        appVersion = Logged("现在版本号：", SuperDataSdk.AppVersion());
        // Written only while the stored code is 0. A first run at version 12 stores 12; after an
        // update to 15, appVersion is 15 and appRawVersion still 12.
        if (Preferences.GetInt(c_firstVersionKey) == 0)
        {
            Preferences.SetInt(c_firstVersionKey, appVersion);
        }

        // Read after the write above, so that the first run already gets its own version instead
        // of 0.
        appRawVersion = Logged("原始版本号：", Preferences.GetInt(c_firstVersionKey));
    }

    public void GetAppVersionName() => appVersionName = Logged("版本名是：", SuperDataSdk.AppVersionName());

    public void GetMediaSource() => mediaSource = Logged("用户渠道来源：", SuperDataSdk.MediaSource());

    public void GetCampaign() => adCampaign = Logged("用户campaign：", SuperDataSdk.AdCampaign());

    public void GetGroup() => adGroup = Logged("用户adGroup：", SuperDataSdk.AdGroup());

    public void GetAdSet() => adSet = Logged("用户adSet:", SuperDataSdk.AdSet());

    public void GetAdCreativeId() => adCreativeId = Logged("用户adCreativeId:", SuperDataSdk.AdCreativeId());

    /// <summary>
    /// Platforms other than the two phones, such as a desktop, give 0.
    /// </summary>
    public void GetOs() => os = Logged("设备类型（1安卓，2 ios）:", Application.Platform switch
    {
        RuntimePlatform.Android => 1,
        RuntimePlatform.IOS => 2,
        _ => 0,
    });

    public void GetOsVersion() => osVersion = Logged("设备系统版本号：", SystemInfo.OperatingSystem);

    public void GetPhoneModel() => phoneModel = Logged("手机设备型号:", SystemInfo.DeviceModel);

    /// <summary>
    /// Constant: the value is false on each call, whatever the device or player.
    /// </summary>
    public void GetIsUpgradeUser() => isUpgradeUser = Logged("是否VIP用户:", false);

    public void GetCountry() => country = Logged("用户所在国家：", SuperDataSdk.Country().ToLowerInvariant());

    public void GetLang()
    {
        lang = Logged("用户本地语言：", SuperDataSdk.Lang());
        // The fallback goes only to the player's language. When the SDK reports nothing, lang
        // stays empty while the game runs in English.
        PlayerDataManger.Instance.language = lang.Length > 0 ? lang : "English";
    }

    public void GetInstallDays() => installDays = Logged("用户安装天数：", SuperDataSdk.InstallDays());

    /// <summary>
    /// A kind that is neither carrier nor local area falls to the last text.
    /// </summary>
    public void GetNetType() => netType = Logged("用户的网络类型是：", SystemInfo.Network switch
    {
        NetworkKind.Carrier => "运行商网络",
        NetworkKind.LocalArea => "wifi",
        _ => "没网络",
    });

    /// <summary>
    /// Despite its name it returns nothing: it copies the SDK's answer into PlayerDataManger's
    /// IsBuyUser, and this class keeps no copy and logs none.
    /// </summary>
    public void IsBonusShow() => PlayerDataManger.Instance.IsBuyUser = SuperDataSdk.IsBonusShow();

    /// <summary>
    /// Cuts the text into pairs: "A1B2C3" becomes "A1:B2:C3". An odd length leaves a single
    /// character at the end, so "ABC" becomes "AB:C", and an empty address stays empty.
    /// </summary>
    internal static string ColonForm(string address) =>
        string.Join(':', address.Chunk(2).Select(pair => new string(pair)));

    /// <summary>
    /// Hands the value back unchanged, so that a getter can log and assign in one expression. The
    /// value goes into the log as it is, so anything private has to be masked or reduced before it
    /// comes here.
    /// </summary>
    private static T Logged<T>(string label, T value)
    {
        Log.Info(label + value);
        return value;
    }
}
