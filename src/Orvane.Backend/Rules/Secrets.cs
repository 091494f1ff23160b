using System.Security.Cryptography;
using System.Text;

namespace Orvane.Backend;

/// <summary>Hashing and comparing of texts that must not leak.</summary>
static class Secrets
{
    /// <summary>A fast hash is enough: login keys are long and random, not passwords.</summary>
    public static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    public static bool AreEqual(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
