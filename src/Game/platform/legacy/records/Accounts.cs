// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class AccountLoginInfo
{
    public long UserId;

    public string? Token;

    public long Due;

    public string? IP;

    public int Port;

    public int Snode;
}

/// <summary>A record of the older game server's answers.</summary>
public class AccountValue
{
    public long account;

    public string? channel;

    public long due;

    public string? token;

    public int snode;
}

/// <summary>A record of the older game server's answers.</summary>
public class ThirdPartyLoginInfo
{
    public int code;

    public string? msg;

    public string? token;
}

/// <summary>A record of the older game server's answers.</summary>
public class ThirdPartyReturnInfo
{
    public string? token;

    public int isfirst;
}

/// <summary>A record of the older game server's answers.</summary>
public class UserInfo
{
    public string? uid;

    public int diamond;

    public int bkey;

    public int firstbkey;

    public int type;

    public int status;

    public string? lastLoginTime;

    public string? email;

    public string? nickname;

    public int faceicon;

    public int firstplay;

    public int unreadmsgcount;

    public int newpackage_status;

    public string? current_time;

    public int is_receive;

    public string? end_time;

    public int is_vip;

    public int ispay;

    public int facecircle;

    public int background;

    public string? paybkeytotal;

    public string? paydiamondtotal;

    public List<int>? booklist;

    public int yardid;

    public int isscreenad;

    public float ad_nexttime;
}

/// <summary>A record of the older game server's answers.</summary>
public class Userinfo
{
    public int isfreeticket;

    public int unreadmsgcount;

    public int unreceivemsgcount;

    public int unreadnewscount;

    public int shopadcount;

    public int bookadcount;

    public int activeadcount;

    public int istaskprice;
}

/// <summary>A record of the older game server's answers.</summary>
public class HwUserInfo
{
    public string? displayName;

    public string? gameAuthSign;

    public int isAuth;

    public string? playerId;

    public int playerLevel;

    public string? ts;

    public int type;
}

/// <summary>A record of the older game server's answers.</summary>
public class IpAdressInfo
{
    public string? ip;

    public string? country;

    public string? region;

    public string? country_id;

    public string? region_id;

    public string? city_id;

    public string? county_id;
}

/// <summary>A record of the older game server's answers.</summary>
public class HostItemInfo
{
    public string? host_ip;

    public string? host_name;

    public int host_port;

    public int is_online;

    public int online_num;
}

/// <summary>A record of the older game server's answers.</summary>
public class SocketInfo
{
    public int uid;
}

/// <summary>A record of the older game server's answers.</summary>
public class AuditStatusInfo
{
    public string? status;
}

/// <summary>A record of the older game server's answers.</summary>
public class GameVersionInfo
{
    public string? versionid;

    public int qdtype;

    public string? remark;

    public string? updtime;

    public string? app_rul;

    public int isold;
}

/// <summary>A record of the older game server's answers.</summary>
public class SignInMsg
{
    public int Id;

    public string? Name;

    public int Diamond;

    public int Key;

    public int AddKeyTime;

    public string? Link;
}

/// <summary>A record of the older game server's answers.</summary>
public class DayLoginInfo
{
    public int bKey;

    public int diamond;

    public int rewardType;

    public int rewardAmount;
}

/// <summary>A record of the older game server's answers.</summary>
public class FreeKeyInfo
{
    public int bKey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class FreeKeyApply
{
    public string? end_time;
}

/// <summary>A record of the older game server's answers.</summary>
public class AddKeyInfo
{
    public int Key;

    public int AddKeyTime;
}

/// <summary>A record of the older game server's answers.</summary>
public class OldUserRewardInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class NewUserEggInfo
{
    public int diamond;

    public int bkey;

    public int add;

    public int is_end;
}

/// <summary>A record of the older game server's answers.</summary>
public class NewUserEggState
{
    public int is_end;
}

/// <summary>A record of the older game server's answers.</summary>
public class HiddenEggInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class ShareAwardInfo
{
    public int bkey;

    public int diamond;

    public int ticket;
}

/// <summary>A record of the older game server's answers.</summary>
public class InviteListInfo
{
    public global::InviteUserInfo? user_info;

    public List<global::InviteItemInfo>? inviteList;
}

/// <summary>A record of the older game server's answers.</summary>
public class InviteUserInfo
{
    public string? codes;

    public int exchange_invite;

    public int newuser_invite;
}

/// <summary>A record of the older game server's answers.</summary>
public class InviteItemInfo
{
    public int invite_id;

    public int type;

    public int rewarddiamonds;

    public int rewardkey;

    public int rewardweek;

    public int param;

    public int icon;

    public int is_receive;

    public string? taskddescribe;

    public int sort;
}

/// <summary>A record of the older game server's answers.</summary>
public class ReceiveInviteResult
{
    public int bkey;

    public int diamond;

    public int bookid;
}

/// <summary>A record of the older game server's answers.</summary>
public class ProfileData
{
    public int type;

    public global::ProfileBaseInfo? select;

    public global::ProfileDetailInfo? info;
}

/// <summary>A record of the older game server's answers.</summary>
public class ProfileBaseInfo
{
    public int Select1;

    public int Select2;

    public string? RefreshInterpretation;
}

/// <summary>A record of the older game server's answers.</summary>
public class ProfileDetailInfo
{
    public int option_num;

    public int mature;

    public int rigorous;

    public int reasonable;

    public int curious;

    public int tsundere;

    public string? trait_type;

    public string? trait_value;

    public int refresh_count;
}

/// <summary>A record of the older game server's answers.</summary>
public class ProfileRefreshData
{
    public int option_num;

    public int mature;

    public int rigorous;

    public int reasonable;

    public int curious;

    public int tsundere;

    public string? trait_type;

    public string? trait_value;

    public int refresh_count;

    public int diamond;

    public int bkey;
}

/// <summary>A record of the older game server's answers.</summary>
public class ProfileConfigInfo
{
    public List<global::ProfileItemInfo>? ornamentarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class ProfileItemInfo
{
    public int id;

    public int type;

    public int res;

    public int param;

    public int sort;

    public string? remark;
}
