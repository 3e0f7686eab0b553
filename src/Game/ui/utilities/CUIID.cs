/// <summary>Asset-bundle paths of the forms that the test menu opens.</summary>
public static class CUIID
{
    public const string Canvas_Dump_Res = "assets/gamecore/bundle/debug/UI/Canvas_Dump_Res.prefab";
    public const string Canvas_GoogleSDK = "assets/bundle/debug/UI/Canvas_GoogleSDK.prefab";
}
