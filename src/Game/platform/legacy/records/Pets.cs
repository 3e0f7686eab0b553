// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class SceneInfo
{
    public List<global::packarr>? packarr;

    public List<global::firstpetarr>? firstpetarr;

    public global::firstgift? firstgift;

    public global::usermoney? usermoney;

    public List<global::adoptchange>? adopt_change;

    public List<global::CatRobotInfo>? robot;
}

/// <summary>A record of the older game server's answers.</summary>
public class usermoney
{
    public int love;

    public int diamond;

    public int otherfood;

    public int usergift_status;
}

/// <summary>A record of the older game server's answers.</summary>
public class packarr
{
    public int id;

    public int pay_type;

    public int link_id;

    public int shop_id;

    public int count;

    public string? place;

    public int weight;

    public string? remark;
}

/// <summary>A record of the older game server's answers.</summary>
public class firstpetarr
{
    public int pid;

    public int shop_id;

    public string? place;

    public int decorations_id;

    public int food_id;

    public string? create_time;

    public string? plan_time;
}

/// <summary>A record of the older game server's answers.</summary>
public class firstgift
{
    public int id;

    public int shop_id;

    public int link_id;

    public int count;

    public int weight;

    public string? place;

    public string? remark;
}

/// <summary>A record of the older game server's answers.</summary>
public class adoptchange
{
    public int pid;

    public int change_status;

    public int intimacy;

    public int intimacy_new;

    public int story_new;

    public int love;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class YardInfo
{
    public global::yard_data? yard_data;

    public global::yard_next_data? yard_next_data;
}

/// <summary>A record of the older game server's answers.</summary>
public class yard_data
{
    public int id;

    public string? yard_name;

    public int diamond_qty;

    public int max_pet;

    public string? remark;
}

/// <summary>A record of the older game server's answers.</summary>
public class yard_next_data
{
    public int id;

    public string? yard_name;

    public int diamond_qty;

    public int space_qty;

    public int pet_qty;

    public string? remark;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getadoptpet
{
    public int max_pet;

    public int gold_pet;

    public string? level_next_str;

    public List<global::Getadoptpetpetarr>? petarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getadoptpetpetarr
{
    public int id;

    public string? pet_name;

    public string? personality;

    public string? appearance;

    public int level;

    public int intimacy;

    public int headres;

    public string? remark;

    public int adopt_status;

    public int end_time;

    public int stay_time;

    public int fid;

    public int love;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class Petadopt
{
    public int love;

    public int diamond;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getpetinfo
{
    public int petarr_count;

    public int pages_total;

    public List<global::petarr>? petarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class petarr
{
    public int id;

    public string? pet_name;

    public string? personality;

    public int level;

    public int diamond_qty;

    public int headres;

    public string? remark;

    public int lockstatus;

    public string? lasttime;

    public int isfit;

    public int nofitseason;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getpetgiftinfo
{
    public int feedback_count;

    public int pages_total;

    public List<global::feedback>? feedback;
}

/// <summary>A record of the older game server's answers.</summary>
public class feedback
{
    public int id;

    public string? pet_name;

    public int love_qty;

    public int diamond_qty;

    public string? plan_time;

    public string? remark;

    public int pid;

    public int shop_id;

    public int isprice;

    public int decorations_id;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getpetfoodinfo
{
    public int shoparr_count;

    public int pages_total;

    public List<global::shoparr>? shoparr;
}

/// <summary>A record of the older game server's answers.</summary>
public class shoparr
{
    public int id;

    public string? product_name;

    public int pay_type;

    public int love_qty;

    public int diamond_qty;

    public int product_type;

    public string? res;

    public string? remark;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getpetmsg
{
    public int ispetstory;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getpetstory
{
    public List<global::storypetarr>? storypetarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class storypetarr
{
    public int id;

    public int pid;

    public string? pet_name;

    public int storys_isused;

    public int storys;

    public int max_story;
}

/// <summary>A record of the older game server's answers.</summary>
public class Getuserhomepet
{
    public global::homepetpetarr? petarr;
}

/// <summary>A record of the older game server's answers.</summary>
public class homepetpetarr
{
    public int id;

    public int adoptid;

    public string? pet_name;

    public string? personality;

    public string? appearance;

    public string? petlimit;

    public int level;

    public int diamond_qty;

    public string? headres;

    public string? remark;

    public int dif_level;

    public int isadopt;

    public int isfullpet;

    public int intimacy;

    public int storys_isused;

    public int storys;

    public int max_story;

    public int visits;

    public int visit_min;

    public int isfit;

    public int nofitseason;
}

/// <summary>A record of the older game server's answers.</summary>
public class BagInfo
{
    public List<global::FoodBagItem>? foodpack;

    public List<global::DecorationBagItem>? decorationspack;

    public List<global::CatRobotInfo>? robot;
}

/// <summary>A record of the older game server's answers.</summary>
public class FoodBagItem
{
    public int id;

    public int link_id;

    public string? option_name;

    public int count;

    public int weight;

    public int isUsed;

    public string? remark;

    public int shop_id;
}

/// <summary>A record of the older game server's answers.</summary>
public class DecorationBagItem
{
    public int id;

    public int link_id;

    public string? option_name;

    public int isUsed;

    public string? remark;

    public string? place;

    public int shop_id;
}

/// <summary>A record of the older game server's answers.</summary>
public class CatRobotInfo
{
    public int shop_id;

    public int begintime;

    public int endtime;

    public int utime;

    public int time;
}

/// <summary>A record of the older game server's answers.</summary>
public class CatServerData
{
}
