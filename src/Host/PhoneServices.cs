namespace Quorvane.Host;

/// <summary>
/// The phone's utility library, whose desktop stand-in answers its calls.
/// </summary>
internal static class PhoneServices
{
    public static void Register()
    {
        UtilityLibrary.Register();
    }
}
