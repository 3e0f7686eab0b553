namespace Quorvane;

/// <summary>How many of each power-up the player owns, kept across runs.</summary>
public static class PowerupStock
{
    public static int Of(PowerupType type) => Preferences.GetInt(Key(type));

    /// <summary>Returns the new stock.</summary>
    public static int Add(PowerupType type, int amount)
    {
        int stock = Of(type) + amount;
        Preferences.SetInt(Key(type), stock);
        return stock;
    }

    private static string Key(PowerupType type) => $"num_boosters_{(int)type}";
}
