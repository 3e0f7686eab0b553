namespace Quorvane;

public enum CoinIcon { VerySmall, Small, MediumSmall, MediumLarge, Large, VeryLarge }

/// <summary>A coin pack of the coin shop.</summary>
[Serializable]
public sealed class IapItem
{
    public string StoreId = "";
    public int NumCoins;

    /// <summary>In per cent.</summary>
    public int Discount;
    public bool MostPopular;
    public bool BestValue;
    public CoinIcon CoinIcon;
}
