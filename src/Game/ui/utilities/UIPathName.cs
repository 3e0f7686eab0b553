/// <summary>Constants of an earlier phone UI, whose templates the game does not ship.</summary>
public static class UIPathName
{
    public const int PhoneUIModleLayOut = 1;
}
