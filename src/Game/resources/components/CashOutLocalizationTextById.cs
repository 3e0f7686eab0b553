using Engine.UI;

/// <summary>Fills its object's text from the cash-out table, once, when it starts.</summary>
[RequireComponent(typeof(Text))]
public sealed class CashOutLocalizationTextById : Behaviour
{
    public int ID;

    protected override void Start()
    {
        if (ID > 0)
        {
            Log.Info("ID:" + ID);
            GetComponent<Text>()!.Value = CashOutLanguageMgr.GetCashOutLocalizationStringById(ID);
        }
    }
}
