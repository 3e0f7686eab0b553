namespace AB;

/// <summary>The transport that bundles come by.</summary>
public enum enLoadType
{
    eFile,
    eWWW,
    eWeb,
}
