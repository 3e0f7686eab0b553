// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class UserInfoCont<T>
{
    public T? userinfo;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getimpinfo<T>
{
    public T? userinfo;
}

/// <summary>A record of the older game server's answers.</summary>
public class SelfBookInfo<T>
{
    public int firstbkey;

    public int loginday;

    public int dayprice_status;

    public int is_luckroller;

    public int is_receive;

    public List<T>? userbookarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getvipcard<T>
{
    public int is_buy;

    public int day;

    public int is_receive;

    public T? vipinfo;
}

/// <summary>A record of the older game server's answers.</summary>
public class ChapterCommentCont<T>
{
    public List<T>? msgarr;

    public int msgarr_count;

    public int pages_total;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookChapterCont<T>
{
    public T? chapterarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookCostChapterListCont<T>
{
    public List<T>? costarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookDetailCont<T>
{
    public T? bookarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookList<T>
{
    public List<T>? bookarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookOptionCostCont<T>
{
    public List<T>? costarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class TicketCont<T>
{
    public List<T>? ticketarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class ReadEmaillListCont<T>
{
    public T? sysarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class VersionCont<T>
{
    public T? apparr;
}
