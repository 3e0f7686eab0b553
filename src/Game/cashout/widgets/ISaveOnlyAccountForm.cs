/// <summary>The account-entry form, which the edit tip of a payment method switches to saving without withdrawing.</summary>
public interface ISaveOnlyAccountForm
{
    void SetOnlySave();
}
