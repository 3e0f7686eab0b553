namespace Quorvane;

/// <summary>The scores, thresholds and prices that hold for every level.</summary>
public sealed class GameConfiguration : DataAsset
{
    public int DefaultTileScore;

    public int MaxLives;

    /// <summary>In seconds.</summary>
    public int TimeToNextLife;
    public int LivesRefillCost;
    public int InitialCoins;

    public int NumTilesNeededForRegularBooster;
    public int NumTilesNeededForCrossBooster;
    public int NumTilesNeededForStarBooster;

    public int CrusherPowerupAmount;
    public int CrusherPowerupPrice;
    public int BombPowerupAmount;
    public int BombPowerupPrice;
    public int SwapPowerupAmount;
    public int SwapPowerupPrice;
    public int ColorBombPowerupAmount;
    public int ColorBombPowerupPrice;

    public int NumExtraMoves;
    public int ExtraMovesCost;

    public float DefaultZoomLevel;
    public float DefaultCanvasScalingMatch;
    public List<ResolutionOverride> ResolutionOverrides = [];

    public string AdsGameIdIos = "";
    public string AdsGameIdAndroid = "";
    public bool AdsTestMode;
    public int RewardedAdCoins;

    public List<IapItem> IapItems = [];

    /// <summary>The zoom level of the first override for the screen's size, or else the default.</summary>
    public float GetZoomLevel() =>
        ResolutionOverrides.Find(entry => entry.Width == Screen.Width && entry.Height == Screen.Height)?.ZoomLevel
        ?? DefaultZoomLevel;
}
