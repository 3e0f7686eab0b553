namespace Engine;

/// <summary>The names of the 32 object layers, and the bit masks that cameras and picks select them with.</summary>
public static class Layers
{
    public const int Everything = ~0;

    private static readonly string[] Names =
    [
        "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "", "", "3DUI", "Hide", "UIRaw", "Particles",
        "Tile", "Slot", "Blocker",
    ];

    /// <summary>The number of the layer with that name; -1 when there is none.</summary>
    public static int NumberOf(string name) => name.Length == 0 ? -1 : Array.IndexOf(Names, name);

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int MaskOf(params ReadOnlySpan<string> names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            mask |= NumberOf(name) is >= 0 and int layer ? 1 << layer : 0;
        }

        return mask;
    }

    public static bool Includes(int mask, int layer) => (mask & (1 << layer)) != 0;
}
