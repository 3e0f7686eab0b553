using Framework;

/// <summary>The purchases waiting to be confirmed by the older game server.</summary>
public sealed class PurchaseRecordManager : CSingleton<PurchaseRecordManager>
{
    public Dictionary<string, string> Records { get; } = [];
}
