using System.Text.RegularExpressions;

namespace Vindu;

/// <summary>Small UI operations. This file holds those on numbers, texts and stored preferences.</summary>
public static partial class CUIUtility
{
    public const int c_formBaseWidth = 960;
    public const int c_formBaseHeight = 640;
    public const float c_floatEqualPrecision = 0.001f;

    /// <summary>Control characters, emoji, the vertical bar and markup tags.</summary>
    [GeneratedRegex(@"[\u0000-\u0019]|\ud83c[\udf00-\udfff]|\ud83d[\udc00-\udeff]|\u007c|<[^>]*>")]
    public static partial Regex s_regexEmoji { get; }

    public static float ValueInRange(float value, float min, float max) =>
        value < min ? min : MathF.Min(value, max);

    public static bool Approximately(float a, float b) => MathF.Abs(a - b) < c_floatEqualPrecision;

    /// <inheritdoc cref="StringHelper.FormatOrKeep"/>
    public static string StringReplace(string format, params string[] values) =>
        StringHelper.FormatOrKeep(format, [.. values]);

    public static string RemoveEmoji(string text) => s_regexEmoji.Replace(text, "");

    public static int GetIntValueToPlayerPrefeb(string key) => Preferences.GetInt(key);

    /// <summary>Stores and saves the value unless a read gives it already.</summary>
    public static void SetIntValueToPlayerPrefeb(string key, int value)
    {
        if (value != GetIntValueToPlayerPrefeb(key))
        {
            Preferences.SetInt(key, value);
            Preferences.Save();
        }
    }

    public static string GetStringValueToPlayerPrefeb(string key) => Preferences.GetString(key);

    /// <inheritdoc cref="SetIntValueToPlayerPrefeb"/>
    public static void SetStringValueToPlayerPrefeb(string key, string value)
    {
        if (value != GetStringValueToPlayerPrefeb(key))
        {
            Preferences.SetString(key, value);
            Preferences.Save();
        }
    }
}
