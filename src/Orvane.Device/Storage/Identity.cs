using System.Security.Cryptography;

namespace Orvane.Device;

/// <summary>The player's public id and secret key, in <c>identity.json</c>. Whoever has the file has the account.</summary>
/// <remarks>Not a record, which would print its key.</remarks>
public sealed class Identity
{
    public required string PlayerId { get; init; }
    public required string LoginKey { get; init; }

    internal static string NewId(int digits) => RandomNumberGenerator.GetHexString(digits, lowercase: true);

    internal static Identity Open(string profile)
    {
        if (File(profile).Read() is { } stored)
            return stored;
        var created = new Identity { PlayerId = "p" + NewId(24), LoginKey = NewId(64) };
        created.WriteTo(profile);
        return created;
    }

    /// <summary>Writes the file again, as when the profile was removed while the game ran.</summary>
    internal void WriteTo(string profile) => File(profile).Write(this);

    static JsonFile<Identity> File(string profile) => new(Path.Combine(profile, "identity.json"), DeviceJson.Default.Identity, secret: true);
}
