/*
 * Decrypts request text and encrypts answer text with DES in ECB mode, under a key shared with the
 * game.
 */
using System.Security.Cryptography;
using System.Text;

namespace Quorvane.CashOutService;

/// <summary>The service's side of the DES coding: requests come in URL-safe Base64, answers go in standard.</summary>
public sealed class MessageCipher(string key)
{
    /// <summary>
    /// Must come to eight bytes in UTF-8, the only key length DES accepts.
    /// </summary>
    private readonly byte[] _key = Encoding.UTF8.GetBytes(key);

    public string DecodeRequest(string coded)
    {
        using DES des = CreateDes();
        // Malformed Base64 throws FormatException and bad padding CryptographicException;
        // WithdrawalEndpoint answers both with code 40000.
        byte[] blocks = Convert.FromBase64String(coded.Replace('-', '+').Replace('_', '/'));
        return Encoding.UTF8.GetString(des.DecryptEcb(blocks, PaddingMode.PKCS7));
    }

    public string EncodeAnswer(string text)
    {
        using DES des = CreateDes();
        return Convert.ToBase64String(des.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    private DES CreateDes()
    {
        var des = DES.Create();
        des.Key = _key;
        return des;
    }
}
