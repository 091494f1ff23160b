using System.Security.Cryptography;
using System.Text;

namespace Orvane.Game;

/// <summary>Obscures a text under the pass phrase of the settings. It keeps nothing safe from someone who has the game.</summary>
public static class SceretString
{
    public static string Encrypt(string text)
    {
        using var aes = Cipher();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    public static string Decrypt(string base64)
    {
        using var aes = Cipher();
        return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7));
    }

    static Aes Cipher()
    {
        var aes = Aes.Create();
        aes.Key = MD5.HashData(Encoding.UTF8.GetBytes(AppSettings.Current.SecretPassPhrase));
        return aes;
    }
}
