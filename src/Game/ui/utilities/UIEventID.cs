namespace Vindu;

/// <summary>Names of the UI's events on the event router.</summary>
public static class UIEventID
{
    /// <summary>A form has closed; the argument is its path.</summary>
    public const string UI_FORM_CLOSED = "UI_FORM_CLOSED";
}
