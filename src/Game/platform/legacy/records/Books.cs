// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class BookServerData
{
}

/// <summary>A record of the older game server's answers.</summary>
public class BookInfo
{
    public int[]? Ids;
}

/// <summary>A record of the older game server's answers.</summary>
public class ChapterInfo
{
    public int[]? Ids;

    public int ChapterId;
}

/// <summary>A record of the older game server's answers.</summary>
public class DialogInfo
{
    public int[]? Dialogs;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookShelfItemInfo
{
    public int bookid;

    public string? bookname;

    public int bookshelfid;

    public int bookicon;

    public int booktype;

    public int chapteropen;

    public int isgaybook;

    public int subscribe_num;

    public int is_subscribe;
}

/// <summary>A record of the older game server's answers.</summary>
public class SelfBookShelfItemInfo
{
    public int bookid;

    public int chapterid;

    public string? BookName;

    public int bookicon;

    public int ChapterCount;

    public int dialogid;

    public int type;

    public int isfav;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookDetailInfo
{
    public List<global::BookBuyClothItemInfo>? clothearr;

    public List<global::BookBuyRoleItemInfo>? rolearr;

    public global::BookUserLogInfo? userlog;

    public global::BookDetailItemInfo? bookarr;

    public string? readcount;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookDetailItemInfo
{
    public int bookid;

    public string? bookname;

    public int bookicon;

    public int booktype;

    public string? chapterdiscription;

    public int chaptercount;

    public int isopen;

    public string? opentime;

    public string? endtime;

    public string? chapterprice;

    public string? descriptioncolor;

    public string? dialogcolor;

    public string? enternamecolor;

    public string? selectioncolor;

    public int DialogFrameHeight;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookUserLogInfo
{
    public int bookid;

    public int roleid;

    public int clothid;

    public string? role_name;

    public int phonesceneid;

    public int phoneroleid;

    public int chapterid;

    public int dialogid;

    public int option;

    public int isfav;

    public List<global::BookNpcInfo>? npc_detail;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookNpcInfo
{
    public int npc_id;

    public string? npc_name;

    public int npc_sex;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookBuyClothItemInfo
{
    public int bookid;

    public int link_id;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookBuyRoleItemInfo
{
    public int bookid;

    public int link_id;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookChapterInfo
{
    public int bookid;

    public int chapter;

    public string? chapterName;

    public string? dsc;

    public int open;

    public int chapterPay;

    public int payType;

    public int payAmount;

    public int rewardType;

    public int rewardAmount;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookCostChapterItemInfo
{
    public int bookid;

    public int chapterid;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookOptionCostItemInfo
{
    public int bookid;

    public int chapterid;

    public int dialogid;

    public int option;
}

/// <summary>A record of the older game server's answers.</summary>
public class BookOptionSelectInfo
{
    public List<string>? options_arr;
}

/// <summary>A record of the older game server's answers.</summary>
public class BuyChapterInfo
{
    public string? Key;

    public int AddKeyTime;
}

/// <summary>A record of the older game server's answers.</summary>
public class BuyChapterResultInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class BuyDialogInfo
{
    public int Diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class UserOptionCostResultInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class SetProgressResultInfo
{
    public int bkey;

    public int diamond;

    public int rewardtype;

    public int rewardamount;
}

/// <summary>A record of the older game server's answers.</summary>
public class ResetBookOrChapterResultInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class ClearRecordResultInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class ChoicesClothResultInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class EmojiMsgListInfo
{
    public int bookid;

    public int dialogid;

    public int phiz1;

    public int phiz2;

    public int phiz3;

    public int phiz4;
}

/// <summary>A record of the older game server's answers.</summary>
public class RecommandbookInfo
{
    public int bookid;

    public string? bookname;

    public int bookshelfid;

    public int bookicon;

    public int booktype;

    public int isopen;

    public string? opentime;

    public string? endtime;
}

/// <summary>A record of the older game server's answers.</summary>
public class GetNewRecommandbook
{
    public List<global::RecommandbookInfo>? bookarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class RecommendABookList
{
    public int bookid;

    public string? bookname;

    public string? booktype;
}

/// <summary>A record of the older game server's answers.</summary>
public class RecommendABookListCont
{
    public List<global::RecommendABookList>? bookarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getbookgrade
{
    public int isgrade;

    public int gradecount;
}

/// <summary>A record of the older game server's answers.</summary>
public class GetBookGiftBag
{
    public int count;

    public int pages_total;

    public List<global::giftlist>? giftlist;
}

/// <summary>A record of the older game server's answers.</summary>
public class giftlist
{
    public int giftid;

    public string? title;

    public string? thumb;

    public string? content;

    public int original_bkey;

    public int original_diamond;

    public int bkey_qty;

    public int diamond_qty;

    public int creamsort;

    public int begintime;

    public int endtime;

    public List<global::booklist>? booklist;
}

/// <summary>A record of the older game server's answers.</summary>
public class booklist
{
    public int id;

    public string? bookname;
}
