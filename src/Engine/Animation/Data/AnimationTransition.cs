namespace Engine.Animation;

/// <summary>A way into an animator's state: on a trigger, or when a parameter has a value.</summary>
[Serializable]
public sealed class AnimationTransition
{
    /// <summary>The states it leads out of; every state when empty.</summary>
    public string[] From = [];

    public string To = "";

    public string Trigger = "";

    /// <summary>The int or bool to compare with <see cref="Value"/>; true is 1.</summary>
    public string Parameter = "";

    public int Value;

    internal bool LeadsOutOf(string? state) => From.Length == 0 || Array.IndexOf(From, state) >= 0;
}
