using System.Text;

/// <summary>The key of the message coding, a setting shared with the cash-out service. Never log it.</summary>
public static class MessageKey
{
    public const string Setting = "CashOut.MessageKey";

    /// <exception cref="ContentException">The setting is not eight ASCII characters.</exception>
    public static string Value => Settings.Find(Setting) is { Length: 8 } key && Ascii.IsValid(key)
        ? key
        : throw new ContentException($"The setting '{Setting}' must be exactly 8 ASCII characters.");
}
