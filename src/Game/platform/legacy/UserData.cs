/// <summary>The player of the older game server's app; a switch is 1 for on.</summary>
public sealed class UserData
{
    public string UserID = "";
    public int KeyNum;
    public int DiamondNum;
    public int CurSelectBookID;
    public int BgMusicIsOn = 1;
    public int TonesIsOn = 1;
    public int IsFirstEnter;
    public int IsFirstLogin;
    public int IsSelectFirstBook;
    public int IsStartReadBook;
    public string IdToken = "";
    public string UserName = "";
    public int PlatformType;

    /// <summary>The push service's id of this device, sent to the server as "jpushid".</summary>
    public string JPushId = "";
    public int TicketNum;
    public List<int> bookList = [];
    public string bookNickName = "";
}
