// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class WebSocketData
{
}

/// <summary>A record of the older game server's answers.</summary>
public class WSBindInfo
{
    public int status;

    public int type;
}

/// <summary>A record of the older game server's answers.</summary>
public class WSChatRecorList
{
    public int status;

    public int type;

    public List<global::WSChatRecordItemInfo>? recordList;
}

/// <summary>A record of the older game server's answers.</summary>
public class WSChatRecordItemInfo
{
    public int uid;

    public int touid;

    public string? text;

    public string? ctime;

    public int is_read;
}

/// <summary>A record of the older game server's answers.</summary>
public class WSReceiveMsgInfo
{
    public int status;

    public int type;

    public int msg;

    public string? senderinfo;

    public int uid;

    public int sex;

    public string? nickname;

    public string? face;
}
