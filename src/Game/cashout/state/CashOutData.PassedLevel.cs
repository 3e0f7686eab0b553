// The passed level, which the service compares with the level a tier asks for.
public sealed partial class CashOutData
{
    /// <summary>The level sent with the running, or the last, user-data fetch.</summary>
    private int sentPassLevel;

    /// <summary>
    /// A won level, by its stored number (levels repeat their assets after 60, the number keeps growing). A win that
    /// raises the passed level tells the service at once, so that its next tier check counts it.
    /// </summary>
    public void PassLevelReached(int level)
    {
        if (level <= PassLevel)
        {
            return;
        }

        PassLevel = level;
        GetCashoutUserData(null);
    }

    /// <summary>A fetch that was on its way when the level rose carried the old one: send the new one after it.</summary>
    private void SendPassLevelRaisedInFlight()
    {
        if (!isGettingUserData && PassLevel > sentPassLevel)
        {
            GetCashoutUserData(null);
        }
    }
}
