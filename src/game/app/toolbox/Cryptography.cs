using System.Text;

namespace Quillmere.App;

/// <summary>AES in CBC mode with PKCS#7 padding; the key's UTF-8 bytes are also the initialisation vector.</summary>
public static class Cryptography
{
    public static byte[] AesEncrypt(string key, byte[] bytes)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        return new AesCipher(keyBytes).EncryptCbc(bytes, keyBytes);
    }

    public static byte[] AesDecrypt(string key, byte[] bytes)
    {
        var keyBytes = Encoding.UTF8.GetBytes(key);
        return new AesCipher(keyBytes).DecryptCbc(bytes, keyBytes);
    }
}
