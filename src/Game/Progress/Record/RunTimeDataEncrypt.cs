using System.Security.Cryptography;
using System.Text;

namespace Korvane;

/// <summary>
/// Encrypts the record's values one by one: UTF-8, DES in CBC mode with PKCS#7 padding, key and IV both
/// the 8 bytes of <see cref="DATAKEY"/>, then Base64. Equal values give equal ciphertexts.
/// </summary>
public static class RunTimeDataEncrypt
{
    public static readonly Encoding DATAENCODING = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private static readonly object Gate = new();
    private static DES? s_Des;
    private static byte[] s_Iv = Array.Empty<byte>();

    /// <summary>The key text in use; set by <see cref="UseKey"/>, the built-in key until then.</summary>
    public static string DATAKEY { get; private set; } = RecordKey.BuiltInKey;

    public static void UseKey(string key)
    {
        if (!RecordKey.IsValid(key))
        {
            throw new ArgumentException($"A record key is {RecordKey.KeyLength} decimal digits.", nameof(key));
        }

        lock (Gate)
        {
            DATAKEY = key;
            s_Des?.Dispose();
            s_Des = null;
        }
    }

    public static string DesDataEncrypt(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        byte[] plain = DATAENCODING.GetBytes(data);
        lock (Gate)
        {
            DES des = Cipher();
            return Convert.ToBase64String(des.EncryptCbc(plain, s_Iv, PaddingMode.PKCS7));
        }
    }

    /// <summary>The plain text; throws <see cref="FormatException"/> when the text is not Base64 or not a value of this key.</summary>
    public static string DesDataDecrypt(string data)
    {
        ArgumentNullException.ThrowIfNull(data);
        byte[] cipher = Convert.FromBase64String(data);
        lock (Gate)
        {
            DES des = Cipher();
            try
            {
                return DATAENCODING.GetString(des.DecryptCbc(cipher, s_Iv, PaddingMode.PKCS7));
            }
            catch (CryptographicException exception)
            {
                throw new FormatException("The value does not decrypt with the record key.", exception);
            }
            catch (DecoderFallbackException exception)
            {
                throw new FormatException("The decrypted value is not UTF-8 text.", exception);
            }
        }
    }

    /// <summary>Decrypts, or gives false for a value that is not Base64 or not a value of this key.</summary>
    public static bool TryDesDataDecrypt(string? data, out string plain)
    {
        plain = string.Empty;
        if (data is null)
        {
            return false;
        }

        try
        {
            plain = DesDataDecrypt(data);
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    private static DES Cipher()
    {
        if (s_Des is not null)
        {
            return s_Des;
        }

        byte[] key = Encoding.ASCII.GetBytes(DATAKEY);
        var des = DES.Create();
        des.Key = key;
        s_Iv = key;
        s_Des = des;
        return des;
    }
}
