using System.Text;

namespace Quillmere.App;

/// <summary>The stored form of a record. It carries its own key, so it discourages casual editing and guards no secret.</summary>
public static class Security
{
    const string KeySeed = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";
    const int KeyLength = 16;

    // The run's dice for keys, not the game's own, whose draws would then depend on how often the game happens to save.
    public static string RandomKey() => (Run.CurrentOrNone?.Host.KeyDice ?? Random.Shared).GetString(KeySeed, KeyLength);

    public static string Encrypt(string plain)
    {
        var key = RandomKey();
        var cipher = Convert.ToBase64String(Cryptography.AesEncrypt(key, Encoding.UTF8.GetBytes(plain)));
        return cipher.Insert(cipher.Length % KeyLength, key);
    }

    /// <summary>Throws when the text has been cut or edited.</summary>
    public static string Decrypt(string text)
    {
        if (text.Length < 2 * KeyLength)
            throw new FormatException("The stored text is too short.");
        var keyAt = text.Length % KeyLength;
        var cipher = Convert.FromBase64String(text.Remove(keyAt, KeyLength));
        return Encoding.UTF8.GetString(Cryptography.AesDecrypt(text.Substring(keyAt, KeyLength), cipher));
    }
}
