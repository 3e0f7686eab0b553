namespace AB;

/// <summary>The asset paths that the book-preview template asks to preload.</summary>
public sealed class AbBookRes : Behaviour
{
    public string[] objs = [];
}
