namespace Tolvane;

/// <summary>How a loaded scene joins the others; the engine always replaces them.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}
