/// <summary>The keys of the host's remote switches.</summary>
public static class CashOutConfigKey
{
    public const string AppRecommendSwitch = "app_recommend_switch";
}
