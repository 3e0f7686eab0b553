// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class EmailListCont
{
    public int sysarr_count;

    public int pages_total;

    public int unreadcount;

    public List<global::EmailItemInfo>? sysarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class EmailItemInfo
{
    public int msgid;

    public string? title;

    public string? content;

    public string? createtime;

    public int status;

    public int msg_type;

    public int isprice;

    public int price_bkey;

    public int price_diamond;

    public int price_ticket;

    public int price_status;

    public string? email_pic;

    public string? email_url;
}

/// <summary>A record of the older game server's answers.</summary>
public class ReadEmaillList
{
    public int msgid;

    public string? title;

    public string? content;

    public string? createtime;

    public int status;

    public int msg_type;

    public int isprice;

    public int price_bkey;

    public int price_diamond;

    public int price_ticket;

    public int price_status;

    public string? email_pic;

    public string? email_url;

    public string? sign_name;

    public string? sign_url;

    public string? button_name;
}

/// <summary>A record of the older game server's answers.</summary>
public class EmailGetAwardInfo
{
    public int diamond;

    public int bkey;

    public int ticket;
}

/// <summary>A record of the older game server's answers.</summary>
public class NewInfoCont
{
    public int count;

    public int unread;

    public int pages_total;

    public List<global::NewInfoList>? newlist;
}

/// <summary>A record of the older game server's answers.</summary>
public class NewInfoList
{
    public int newid;

    public string? title;

    public string? thumb;

    public string? thumb_details;

    public string? content;

    public string? author;

    public string? createtime;

    public int story_type;

    public string? story_value;

    public int articletype;

    public int is_read;

    public int is_bestests;

    public string? sign_name;

    public string? sign_url;

    public string? button_name;

    public int com_total;
}

/// <summary>A record of the older game server's answers.</summary>
public class GetBulletinBoard
{
    public int end_time;
}

/// <summary>A record of the older game server's answers.</summary>
public class GetUserTickInfo
{
    public int isfreeticket;

    public int user_ticket;
}

/// <summary>A record of the older game server's answers.</summary>
public class TicketItemInfo
{
    public int pid;

    public string? pname;

    public int price_type;

    public int price_count;
}

/// <summary>A record of the older game server's answers.</summary>
public class LuckyDrawInfo
{
    public int option;

    public int price_type;

    public int price_count;

    public int bkey;

    public int diamond;

    public int ticket;
}
