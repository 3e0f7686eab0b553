namespace AB;

/// <summary>The UI side of the asset layer.</summary>
public sealed class AbUISystem
{
    /// <summary>The context through which every form and UI effect template is loaded.</summary>
    public AbResBundle bundle { get; } = new("ui/");
}
