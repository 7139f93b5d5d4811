using System.Security.Cryptography;
using System.Text;

namespace Quillmere.App;

/// <summary>AES in CBC mode with PKCS#7 padding; the key's UTF-8 bytes are also the initialisation vector.</summary>
public static class Cryptography
{
    public static byte[] AesEncrypt(string key, byte[] bytes)
    {
        using var aes = WithKey(key);
        return aes.EncryptCbc(bytes, aes.Key);
    }

    public static byte[] AesDecrypt(string key, byte[] bytes)
    {
        using var aes = WithKey(key);
        return aes.DecryptCbc(bytes, aes.Key);
    }

    static Aes WithKey(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
