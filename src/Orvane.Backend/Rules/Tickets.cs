/*
 * A ticket reads player.expiry.signature, the signature being an HMAC-SHA256 in hex over the first
 * two parts. IssueAsync and OwnerAsync both sign through SignAsync, which loads the key on first
 * use and keeps it in signingKey. Issued tickets are not stored: checking one takes only the key
 * and the clock.
 */
using System.Security.Cryptography;
using System.Text;
using Dapper;

namespace Orvane.Backend;

/// <summary>Signed, expiring proofs of a login; the signing key lives in the database, so every server honours every ticket.</summary>
sealed class Tickets(Database database, TimeProvider clock)
{
    static readonly TimeSpan Lifetime = TimeSpan.FromHours(24);

    byte[]? signingKey;

    public async Task<string> IssueAsync(string player)
    {
        // The player id must hold no dot, since OwnerAsync accepts exactly three parts.
        var claim = $"{player}.{(clock.GetUtcNow() + Lifetime).ToUnixTimeSeconds()}";
        return $"{claim}.{await SignAsync(claim)}";
    }

    /// <summary>The player whom a ticket was issued to.</summary>
    public async Task<string> OwnerAsync(string? ticket)
    {
        // The signature is compared before the expiry is parsed, so long.Parse only meets a number
        // that was signed here. A ticket is already refused in the second it expires.
        if (ticket?.Split('.') is [var player, var expiry, var signature]
            && Secrets.AreEqual(signature, await SignAsync($"{player}.{expiry}"))
            && clock.GetUtcNow().ToUnixTimeSeconds() < long.Parse(expiry))
            return player;
        throw new BackendException(ErrorCode.NotAuthenticated, "The ticket is missing, expired or not valid. Log in again.");
    }

    async Task<string> SignAsync(string claim) =>
        Convert.ToHexString(HMACSHA256.HashData(signingKey ??= await LoadKeyAsync(), Encoding.UTF8.GetBytes(claim)));

    async Task<byte[]> LoadKeyAsync()
    {
        var offer = new { value = RandomNumberGenerator.GetHexString(64) };
        // When servers race to offer a key, the first row stays, and the read below gives each of
        // them that one.
        await database.WriteAsync(db => db.ExecuteAsync("INSERT INTO secrets VALUES ('tickets', @value) ON CONFLICT DO NOTHING", offer));
        var kept = await database.ReadAsync(db => db.QuerySingleAsync<string>("SELECT value FROM secrets WHERE name = 'tickets'"));
        return Convert.FromHexString(kept);
    }
}
