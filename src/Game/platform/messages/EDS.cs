using System.Security.Cryptography;
using System.Text;

/// <summary>
/// The DES text coding that the cash-out protocol prescribes (ECB, PKCS#7). It only obscures; HTTPS keeps the secrets.
/// </summary>
public class EDS
{
    /// <summary>Codes a text as URL-safe Base64, "=" padding kept.</summary>
    public string EDS_Encryption(string SourceText, string key)
    {
        using DES des = WithKey(key);
        byte[] cipher = des.EncryptEcb(Encoding.UTF8.GetBytes(SourceText), PaddingMode.PKCS7);
        return Convert.ToBase64String(cipher).Replace('+', '-').Replace('/', '_');
    }

    /// <summary>Decodes standard Base64, which is what the service answers in.</summary>
    /// <exception cref="FormatException">The text is not standard Base64.</exception>
    /// <exception cref="CryptographicException">The bytes are not whole, well-padded blocks.</exception>
    public string EDS_Decrypt(string DecryptString, string sKey)
    {
        using DES des = WithKey(sKey);
        return Encoding.UTF8.GetString(des.DecryptEcb(Convert.FromBase64String(DecryptString), PaddingMode.PKCS7));
    }

    private static DES WithKey(string key)
    {
        var des = DES.Create();
        des.Key = Encoding.UTF8.GetBytes(key);
        return des;
    }
}
