using Framework;

/// <summary>The purchases waiting to be confirmed by the older game server; nothing fills the table.</summary>
public sealed class PurchaseRecordManager : CSingleton<PurchaseRecordManager>
{
    public string SecretsPurchaseFlag = Settings.GetString("OldServer.SecretsPurchaseFlag");

    public Dictionary<string, string> mPurchaseRecordDic = [];

    public override void Init() => mPurchaseRecordDic = [];
}
