// Written by tools/RecordBuilder from its Records.txt: change that file and run the tool again.
// The names are the server's JSON keys, letter for letter, lower-case type names among them.
#pragma warning disable IDE1006, CS8981

/// <summary>A record of the older game server's answers.</summary>
public class HttpInfoReturn<T>
{
    public int code;

    public string? msg;

    public T? data;
}

/// <summary>A record of the older game server's answers.</summary>
public class HttpInfoWithoutMsg<T>
{
    public int code;

    public T? data;
}

/// <summary>A record of the older game server's answers.</summary>
public class HttpInfoWithoutData
{
    public int code;

    public string? msg;

    public string? data;
}

/// <summary>A record of the older game server's answers.</summary>
public class ResInfoReturn<T>
{
    public int ErrorCode;

    public string? Error;

    public T? Msg;
}
