using System.Diagnostics.CodeAnalysis;

/// <summary>Path and name helpers, and the 31-based string hashes.</summary>
public static class StringExtension
{
    public const string asset_str = "Assets/";

    /// <summary>h = 31 × h + each UTF-16 unit, wrapping at 32 bits.</summary>
    public static int JavaHashCode(this string text) => Hash(text, foldCase: false);

    /// <summary>As <see cref="JavaHashCode"/> with A to Z, and nothing else, taken as lower case.</summary>
    public static int JavaHashCodeIgnoreCase(this string text) => Hash(text, foldCase: true);

    /// <summary>The text before its last '.', wherever that stands.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? RemoveExtension(this string? text) =>
        text?.LastIndexOf('.') is >= 0 and int dot ? text[..dot] : text;

    /// <summary>The text after its last '.'; null when it has none.</summary>
    public static string? GetFileExtension(this string? text) =>
        text?.LastIndexOf('.') is >= 0 and int dot ? text[(dot + 1)..] : null;

    public static string? GetFileExtensionUpper(this string? text) => text.GetFileExtension()?.ToUpperInvariant();

    /// <summary>Turns a path inside the application's data folder into one that begins "Assets/".</summary>
    [return: NotNullIfNotNull(nameof(fullPath))]
    public static string? FullPathToAssetPath(this string? fullPath) =>
        fullPath == null ? null : asset_str + fullPath[(Application.DataPath.Length + 1)..].Replace('\\', '/');

    /// <summary>Null unless the path begins "Assets/".</summary>
    public static string? AssetPathToFullPath(this string? assetPath) =>
        assetPath != null && assetPath.StartsWith(asset_str, StringComparison.Ordinal)
            ? $"{Application.DataPath}/{assetPath[asset_str.Length..]}"
            : null;

    /// <summary>The names from the root down to the object, joined with ".".</summary>
    public static string GetHierarchyName(this GameObject? gameObject)
    {
        if (gameObject == null)
        {
            return "<null>";
        }

        Transform? parent = gameObject.Transform.Parent;
        return parent == null ? gameObject.Name : $"{parent.GameObject.GetHierarchyName()}.{gameObject.Name}";
    }

    private static int Hash(string text, bool foldCase)
    {
        int hash = 0;
        foreach (char unit in text)
        {
            hash = unchecked((31 * hash) + (foldCase && char.IsAsciiLetterUpper(unit) ? unit + 32 : unit));
        }

        return hash;
    }
}
