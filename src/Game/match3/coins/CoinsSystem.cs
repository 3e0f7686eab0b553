namespace Quorvane;

/// <summary>The board game's stored coins, which buy power-ups. They are not the cash-out balance.</summary>
public sealed class CoinsSystem : DataAsset
{
    public const string CoinsKey = "num_coins";

    public GameConfiguration GameConfig = null!;

    private Action<int>? onCoinsUpdated;

    /// <summary>The first call of a new install stores the initial coins.</summary>
    public int GetBalance()
    {
        if (!Preferences.HasKey(CoinsKey))
        {
            Preferences.SetInt(CoinsKey, GameConfig.InitialCoins);
        }

        return Preferences.GetInt(CoinsKey);
    }

    public void BuyCoins(int amount) => Store(GetBalance() + amount);

    /// <summary>The caller checks the balance first.</summary>
    public void SpendCoins(int amount) => Store(GetBalance() - amount);

    public void Subscribe(Action<int> callback) => onCoinsUpdated += callback;

    public void Unsubscribe(Action<int> callback) => onCoinsUpdated -= callback;

    private void Store(int balance)
    {
        Preferences.SetInt(CoinsKey, balance);
        onCoinsUpdated?.Invoke(balance);
    }
}
