/// <summary>Player state and switches that are read across the game.</summary>
public sealed class PlayerDataManger
{
    /// <summary>Whether the banner ad is shown over the board.</summary>
    public static bool isFitLineByBanner;

    public static bool OstrelBuild;

    public readonly int initialLives = 15;
    public readonly int videoRewardLives = 5;

    /// <summary>The current language's name, such as "English"; empty until the device record is built.</summary>
    public string language = "";

    public string CountryStr = "";

    /// <summary>Whether the host shows the cash-out economy to this player.</summary>
    public bool IsBuyUser;

    /// <summary>Null until the loading state has built the device record.</summary>
    public Utile? Utile;

    public bool isFirstEnterHomeScene = true;

    /// <summary>Set while the level is won or lost; input and gravity stop meanwhile.</summary>
    public bool isWinOrLost;

    public bool isLongTimeShowFlyChest;
    public bool isChestFormOpenByPermanent;

    private static PlayerDataManger? mInstance;

    public static PlayerDataManger Instance => mInstance ??= new PlayerDataManger();

    /// <summary>The development-build switch. Any thread may read it.</summary>
    public static bool isDebug => Application.IsDevelopmentBuild;

    public XlsxData XlsxData => field ??= new XlsxData();

    public int TreasureChestNum
    {
        get => Preferences.GetInt(PPKey.TreasureChestNum);
        set => Preferences.SetInt(PPKey.TreasureChestNum, Math.Max(0, value));
    }

    /// <summary>True while the first-level guide is still due.</summary>
    public bool GuidPlayGame
    {
        get => InvertedSwitch.Read(PPKey.GuidPlayGame);
        set => InvertedSwitch.Write(PPKey.GuidPlayGame, value);
    }
}
