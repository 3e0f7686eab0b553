// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class ShopListCont
{
    public List<global::ShopItemInfo>? bkeyarr;

    public List<global::ShopItemInfo>? diamondarr;

    public List<global::ShopItemInfo>? ticketarr;

    public List<global::PackageItemInfo>? packagearr;
}

/// <summary>A record of the older game server's answers.</summary>
public class ShopItemInfo
{
    public int id;

    public string? price;

    public int count;

    public int pricetype;

    public string? productName;

    public string? GamePriceName;

    public string? DiscountName;

    public int IconID;
}

/// <summary>A record of the older game server's answers.</summary>
public class PackageItemInfo
{
    public int id;

    public string? price;

    public int bkey_qty;

    public int diamond_qty;

    public int ticket_qty;

    public int pricetype;

    public string? productName;

    public string? GamePriceName;

    public string? DiscountName;

    public int IconID;
}

/// <summary>A record of the older game server's answers.</summary>
public class OrderFormInfo
{
    public int paytype;

    public string? account;

    public int paycount;

    public string? payment_name;

    public string? recharge_no;

    public string? notify_url;

    public string? sign;
}

/// <summary>A record of the older game server's answers.</summary>
public class OrderFormSubmitResultInfo
{
    public int bkey;

    public int diamond;

    public int ticket;

    public string? google_orderid;
}

/// <summary>A record of the older game server's answers.</summary>
public class HwBuyResultInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class GetAdsRewardResultInfo
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getuserpaymallid
{
    public List<int>? mallarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class vipinfo
{
    public int get_bkey_qty;

    public int get_diamond_qty;

    public int day_bkey_qty;

    public int day_diamond_qty;

    public int mallid;

    public string? account;

    public string? original_account;

    public int add_rate;

    public int day;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getvipcardreceive
{
    public int bkey;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getusertask
{
    public int box_status;

    public List<global::taskarr>? taskarr;

    public string? userstar;

    public List<int>? boxarr;

    public List<int>? open_boxarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class taskarr
{
    public int id;

    public string? task_name;

    public int bkey_qty;

    public int diamond_qty;

    public int star_qty;

    public string? remark;

    public int gold;

    public int finished_times;

    public int task_status;
}

/// <summary>A record of the older game server's answers.</summary>
public class Achievetaskprice
{
    public int bkey;

    public int diamond;

    public int ticket;
}

/// <summary>A record of the older game server's answers.</summary>
public class Achieveallmsgprice
{
    public int bkey;

    public int diamond;

    public int ticket;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getboxlist
{
    public List<global::boxarr>? boxarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class boxarr
{
    public int box_id;

    public int star_count;

    public int bkey_qty;

    public int diamond_qty;
}

/// <summary>A record of the older game server's answers.</summary>
public class GoodsInfo
{
    public int diamond;

    public int love;
}

/// <summary>A record of the older game server's answers.</summary>
public class BuyItemResult
{
    public int love;

    public int diamond;

    public int shop_id;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getuserpackage
{
    public List<global::package>? package;
}

/// <summary>A record of the older game server's answers.</summary>
public class package
{
    public int id;

    public string? price;

    public string? old_price;

    public int bkey_qty;

    public int diamond_qty;

    public int tickey_qty;

    public int pricetype;

    public string? productName;

    public string? GamePriceName;

    public string? DiscountName;

    public int IconID;

    public string? activity_start;

    public string? activity_end;
}
