/// <summary>The messages of <see cref="EventDispatcher"/>. The blank that ends one of them belongs to it.</summary>
public static class EventName
{
    public const string BonusShow = "BonusShow";
    public const string LoadingFinish = "LoadingFinish";
    public const string FitLineByBanner = "FitLineByBanner ";
    public const string LightingDestory = "LightingDestory";
    public const string ColorBombFinish = "ColorBombFinish";
    public const string AddTreasureChest = "AddTreasureChest";
    public const string DecreaseTreasureChest = "DecreaseTreasureChest";
    public const string RefreshHintNum = "RefreshHintNum";
}
