/// <summary>The device and attribution data as a plain record, with placeholders until it is filled.</summary>
public sealed class Mobile
{
    /// <summary>
    /// Marks text that has not been filled in. The numbers start at 0 and isUpgradeUser at false,
    /// so for those an unfilled field looks the same as a real 0 or false.
    /// </summary>
    private const string Unset = "gg";

    public long userId;
    public string userToken = Unset;
    public string macMd5 = Unset;
    public string packageName = Unset;
    public int appVersion;
    public int appRawVersion;
    public string appVersionName = Unset;
    public string gaid = "";
    public string mobileId = Unset;
    public string mediaSource = Unset;
    public string adCampaign = Unset;
    public string adGroup = Unset;
    public string adSet = Unset;
    public string adCreativeId = Unset;
    public int os;
    public string osVersion = Unset;
    public string phoneModel = Unset;
    public float screenInch;
    /// <summary>
    /// Starts as null, unlike the other text fields, so a reader must allow for null here.
    /// </summary>
    public string? screenWH;
    public int dpi;
    public bool isUpgradeUser;
    public string country = Unset;
    public string lang = Unset;
    public int installDays;
    public string netType = Unset;
}
