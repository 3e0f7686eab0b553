/*
 * Rates a phone in two passes that check_Android runs in order. The first reads memory and then
 * the graphics processor's name, which is cut into lower-case tokens; the first token, or "mali"
 * as the second, picks the family method that looks for a model number in the rest. The second
 * pass looks the device model up in a fixed table, and an entry there replaces the first result.
 * Whatever no rule recognises mostly ends as eLow. Nothing is stored between calls.
 */
namespace Framework;

/// <summary>Rates an Android device by its graphics processor's name and memory, and a few by their model.</summary>
public static class DetectRenderQuality
{
    private const int c_lowMemoryMegabytes = 1500;

    /// <summary>
    /// The hyphen splits "mali-t628" into "mali" and "t628". As both signs are separators, a token
    /// never carries one, so numbers parsed from tokens are not negative. Brackets are not
    /// separators: "(tm)" stays a token and fails to parse.
    /// </summary>
    private static readonly char[] s_separators = [' ', '\t', '\r', '\n', '+', '-', ':'];

    /// <summary>
    /// Keys must be lower case, since the lookup lowers the device's model and then compares
    /// exactly.
    /// </summary>
    private static readonly Dictionary<string, enGameRenderQuality> s_models = new()
    {
        ["samsung gt-s7568i"] = enGameRenderQuality.eLow,
        ["xiaomi 1s"] = enGameRenderQuality.eMedium,
        ["xiaomi 2013022"] = enGameRenderQuality.eMedium,
        ["samsung sch-i959"] = enGameRenderQuality.eMedium,
        ["xiaomi mi 3"] = enGameRenderQuality.eHigh,
        ["xiaomi mi 2a"] = enGameRenderQuality.eMedium,
        ["xiaomi hm 1sc"] = enGameRenderQuality.eLow,
    };

    /// <summary>
    /// The table comes last, so a listed model overrides even the low-memory result: "xiaomi mi 3"
    /// is high whatever its memory.
    /// </summary>
    public static enGameRenderQuality check_Android()
    {
        enGameRenderQuality quality = checkGPU_Android(DeviceProbe.GraphicsDeviceName());
        checkDevice_Android(ref quality);
        return quality;
    }

    public static enGameRenderQuality checkGPU_Android(string gpuName)
    {
        // Memory is tested before the name is read, so below 1500 a strong processor doesn't help;
        // exactly 1500 goes on to the name.
        if (DeviceProbe.SystemMemorySize() < c_lowMemoryMegabytes)
        {
            return enGameRenderQuality.eLow;
        }

        string[] tokens = gpuName.ToLowerInvariant().Split(s_separators, StringSplitOptions.RemoveEmptyEntries);
        // The length test must come first: a name that is empty or all separators gives no tokens,
        // and tokens[0] would throw.
        if (tokens.Length == 0 || tokens[0].Contains("vivante", StringComparison.Ordinal))
        {
            return enGameRenderQuality.eLow;
        }

        // Arms are tried from the top. The guarded one accepts a name with some other word before
        // "mali"; its length test protects tokens[1].
        return tokens[0] switch
        {
            "adreno" => checkGPU_Adreno(tokens),
            "powervr" or "imagination" or "sgx" => checkGPU_PowerVR(tokens),
            "arm" or "mali" => checkGPU_Mali(tokens),
            _ when tokens.Length > 1 && tokens[1] == "mali" => checkGPU_Mali(tokens),
            "tegra" or "nvidia" => checkGPU_Tegra(tokens),
            _ => enGameRenderQuality.eLow,
        };
    }

    /// <summary>The first number decides.</summary>
    public static enGameRenderQuality checkGPU_Adreno(string[] tokens)
    {
        foreach (string token in tokens.Skip(1))
        {
            if (TryGetInt(out int n, token))
            {
                // The bands do not rise steadily: 305 is low, 320 medium, 330 high, 405 medium
                // again and 420 high. The arms rely on their ascending order.
                return n switch
                {
                    < 320 => enGameRenderQuality.eLow,
                    < 330 => enGameRenderQuality.eMedium,
                    < 400 => enGameRenderQuality.eHigh,
                    < 420 => enGameRenderQuality.eMedium,
                    _ => enGameRenderQuality.eHigh,
                };
            }
        }

        return enGameRenderQuality.eLow;
    }

    /// <summary>The SGX series by core number and multi-core mark; the later series by their G number.</summary>
    public static enGameRenderQuality checkGPU_PowerVR(string[] tokens)
    {
        // Set once "sgx" is met, so that the tokens after it are read as core numbers.
        bool series = false;
        for (int i = 1; i < tokens.Length; i++)
        {
            string token = tokens[i];
            if (token == "sgx")
            {
                series = true;
                continue;
            }

            if (token == "rogue")
            {
                return enGameRenderQuality.eHigh;
            }

            if (series)
            {
                int n;
                bool multiCore;
                // The mark may be joined to the number or stand apart: "544mp2" gives 544 here,
                // while "544 mp2" is parsed whole below and the mark sought in later tokens.
                int mark = token.IndexOf("mp", StringComparison.Ordinal);
                if (mark >= 1)
                {
                    TryGetInt(out n, token[..mark]);
                    multiCore = true;
                }
                else
                {
                    multiCore = TryGetInt(out n, token)
                        && tokens.Skip(i + 1).Any(static next => next.Contains("mp", StringComparison.Ordinal));
                }

                // A failed parse leaves n at 0, so this one test also rejects text that is no
                // number, and the search moves to the next token.
                if (n > 0)
                {
                    return n switch
                    {
                        < 544 => enGameRenderQuality.eLow,
                        544 => multiCore ? enGameRenderQuality.eMedium : enGameRenderQuality.eLow,
                        _ => enGameRenderQuality.eMedium,
                    };
                }

                continue;
            }

            // Takes one or two letters before the digits: "g6200" gives 6200, medium, and "gx6450"
            // gives 6450, high. The length test keeps the indexing and slices in range.
            if (token.Length >= 5 && token[0] == 'g'
                && TryGetInt(out int g, char.IsAsciiDigit(token[1]) ? token[1..] : token[2..]) && g > 0)
            {
                return g switch
                {
                    > 6999 => enGameRenderQuality.eHigh,
                    < 6100 => enGameRenderQuality.eLow,
                    < 6400 => enGameRenderQuality.eMedium,
                    _ => enGameRenderQuality.eHigh,
                };
            }

            series = false;
        }

        return enGameRenderQuality.eLow;
    }

    /// <summary>The T series by its number; the others are low from 500 on, except the 450.</summary>
    public static enGameRenderQuality checkGPU_Mali(string[] tokens)
    {
        foreach (string token in tokens.Skip(1))
        {
            if (token.Length < 3)
            {
                continue;
            }

            bool tSeries = token[0] == 't';
            int start = tSeries ? 1 : 0;
            int mark = token.LastIndexOf("mp", StringComparison.Ordinal);
            // Drops the leading t and anything from "mp" on, so "t760mp8" becomes "760". A token
            // that starts with "mp" is kept whole and fails to parse.
            string digits = mark >= 1 ? token[start..Math.Max(start, mark)] : token[start..];
            if (!TryGetInt(out int n, digits) || n <= 0)
            {
                continue;
            }

            // Order matters: the second arm takes other series from 500 to 699, leaving the next
            // three to the T series. So t604 is low, t624 medium and t628 high.
            return n switch
            {
                < 500 => n == 450 ? enGameRenderQuality.eMedium : enGameRenderQuality.eLow,
                < 700 when !tSeries => enGameRenderQuality.eLow,
                < 620 => enGameRenderQuality.eLow,
                < 628 => enGameRenderQuality.eMedium,
                < 700 => enGameRenderQuality.eHigh,
                _ => tSeries ? enGameRenderQuality.eHigh : enGameRenderQuality.eLow,
            };
        }

        return enGameRenderQuality.eLow;
    }

    /// <summary>Tegra 4 and K1 are high, Tegra 3 medium; an older number makes the device low.</summary>
    public static enGameRenderQuality checkGPU_Tegra(string[] tokens)
    {
        bool older = false;
        foreach (string token in tokens.Skip(1))
        {
            if (token == "k1")
            {
                return enGameRenderQuality.eHigh;
            }

            if (TryGetInt(out int n, token))
            {
                if (n > 3)
                {
                    return enGameRenderQuality.eHigh;
                }

                if (n == 3)
                {
                    return enGameRenderQuality.eMedium;
                }

                // No return yet, because a later token may still be "k1" or a higher number. With
                // no number at all the result is medium.
                older = true;
            }
        }

        return older ? enGameRenderQuality.eLow : enGameRenderQuality.eMedium;
    }

    /// <summary>Models whose processor name misleads the rules above.</summary>
    public static void checkDevice_Android(ref enGameRenderQuality q)
    {
        // Without an entry q keeps the value the caller passed in.
        if (s_models.TryGetValue(DeviceProbe.DeviceModel().ToLowerInvariant(), out enGameRenderQuality model))
        {
            q = model;
        }
    }

    /// <summary>A decimal 32-bit integer; anything else is 0 and false, an absent text 0 and true.</summary>
    public static bool TryGetInt(out int val, string? str)
    {
        if (str == null)
        {
            val = 0;
            return true;
        }

        // The whole text must be digits after an optional sign, so "544mp2" fails, as does a
        // number too large for an int; both set val to 0.
        return int.TryParse(str, System.Globalization.NumberStyles.AllowLeadingSign,
            System.Globalization.CultureInfo.InvariantCulture, out val);
    }
}
