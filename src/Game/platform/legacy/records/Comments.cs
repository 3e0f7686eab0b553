// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class ChapterCommentItemInfo
{
    public int discussid;

    public string? nickname;

    public string? createtime;

    public string? content;

    public int bestests;

    public int noagree;

    public int discusstype;

    public List<global::replyarrInfo>? replyarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class replyarrInfo
{
    public int replyid;

    public int discussid;

    public string? content;

    public string? createtime;
}

/// <summary>A record of the older game server's answers.</summary>
public class CommentBackInfo
{
    public int replyid;

    public string? nickname;

    public string? createtime;

    public string? content;

    public int bestests;

    public int noagree;

    public int discusstype;
}

/// <summary>A record of the older game server's answers.</summary>
public class DiscussCommentResultInfo
{
    public int discussid;
}

/// <summary>A record of the older game server's answers.</summary>
public class SendCommentResultCont
{
    public global::ChapterCommentItemInfo? msgarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getcomment
{
    public int count;

    public int pages_total;

    public List<global::commentlist>? commentlist;
}

/// <summary>A record of the older game server's answers.</summary>
public class commentlist
{
    public int commentid;

    public int uid;

    public string? username;

    public string? face;

    public string? content;

    public int bestests;

    public int replies;

    public string? ctime;

    public int is_praise;

    public int is_vip;

    public global::replay? replay;
}

/// <summary>A record of the older game server's answers.</summary>
public class replay
{
    public int replyid;

    public int commentid;

    public int uid;

    public string? username;

    public string? face;

    public int to_uid;

    public string? to_username;

    public string? to_face;

    public string? content;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getcommentreplay
{
    public int count;

    public int pages_total;

    public List<global::commentlists>? commentlist;
}

/// <summary>A record of the older game server's answers.</summary>
public class commentlists
{
    public int replyid;

    public int commentid;

    public int uid;

    public string? username;

    public string? face;

    public int to_uid;

    public string? to_username;

    public string? to_face;

    public string? content;

    public int bestests;

    public string? ctime;

    public int is_praise;
}
