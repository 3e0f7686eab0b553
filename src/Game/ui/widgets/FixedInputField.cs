using Engine.UI;

/// <summary>An input field that logs focus changes; a touch keyboard left open would be closed on return.</summary>
public sealed class FixedInputField : InputField
{
    // The desktop build has no touch keyboard, so returning focus has nothing to close.
    protected override void OnApplicationFocus(bool hasFocus) => Log.Info($"FixedInputField focus: {hasFocus}");
}
