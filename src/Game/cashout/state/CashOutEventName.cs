/// <summary>The names of the cash-out events on the <see cref="EventDispatcher"/>.</summary>
public static class CashOutEventName
{
    public const string BonusChange = "BonusChange";
}
