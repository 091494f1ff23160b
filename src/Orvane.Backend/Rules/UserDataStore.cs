/*
 * UpdateAsync checks the whole request first, then writes its keys in one transaction, so a
 * request is stored whole or not at all. GetAsync takes its rows either from a rival, computed for
 * the current season, or from the user_data table, and then filters both alike by visibility and
 * requested keys. A player's own rows are all visible to them, another's only when public.
 */
using Dapper;

namespace Orvane.Backend;

/// <summary>The texts that players keep on the backend, such as their saves; what they hold is the game's business.</summary>
sealed class UserDataStore(Database database, TitleFile title, TimeProvider clock)
{
    const int MaxKeysPerPlayer = 16;

    public Task UpdateAsync(string player, UpdateUserDataRequest request)
    {
        Require.Between(request.Data.Count, 1, MaxKeysPerPlayer, "The number of keys");
        Require.Ids(request.Data.Keys);
        // A null value fails too, because null does not equal false. PostgreSQL's TEXT cannot hold
        // a NUL character.
        Require.That(request.Data.Values.All(value => value?.Contains('\0') == false), "A value must be a text without NUL characters.");
        Require.That(Enum.IsDefined(request.Permission), "Permission must be Private or Public.");
        // One permission covers the whole request, and also replaces that of keys stored before.
        var isPublic = request.Permission == UserDataPermission.Public;
        return database.WriteAsync(async db =>
        {
            // Racing writes of new keys would otherwise each count only their own and pass the limit together.
            await Database.LockPlayerAsync(db, player);
            foreach (var (name, value) in request.Data.OrderBy(entry => entry.Key, StringComparer.Ordinal))
                await db.ExecuteAsync("""
                    INSERT INTO user_data VALUES (@player, @name, @isPublic, @value)
                    ON CONFLICT (player_id, name) DO UPDATE SET is_public = excluded.is_public, value = excluded.value
                    """, new { player, name, isPublic, value });
            // Counted after the upserts, so overwriting a key costs nothing: with 15 stored, one
            // new key passes, while two make 17 and the throw undoes both.
            if (await db.ExecuteScalarAsync<int>("SELECT COUNT(*) FROM user_data WHERE player_id = @player", new { player }) > MaxKeysPerPlayer)
                throw new BackendException(ErrorCode.LimitReached, $"A player keeps at most {MaxKeysPerPlayer} keys.");
        });
    }

    public async Task<GetUserDataResult> GetAsync(string player, GetUserDataRequest request)
    {
        var owner = request.PlayFabId ?? player;
        Require.Id(owner, nameof(request.PlayFabId));
        Require.Ids(request.Keys);
        // Rivals are looked up first, so their ids need no row in players.
        var stored = title.Current.Rivals.Find(owner) is { } rival
            ? rival.DataIn(Seasons.At(clock.GetUtcNow())).Select(entry => (Name: entry.Key, IsPublic: true, entry.Value))
            : await ReadAsync(owner);
        // Another player's private keys are left out as if they did not exist. Null Keys asks for
        // everything, an empty list for nothing.
        return new(stored
            .Where(row => (row.IsPublic || owner == player) && request.Keys?.Contains(row.Name) != false)
            .ToDictionary(row => row.Name, row => new UserDataRecord(row.Value, PermissionOf(row.IsPublic))));
    }

    static UserDataPermission PermissionOf(bool isPublic) => isPublic ? UserDataPermission.Public : UserDataPermission.Private;

    /// <summary>
    /// The check tells an unknown player, who gets an error, from one without data, who gets an
    /// empty result. Dapper fills the tuple by position, so the selected columns must keep this
    /// order.
    /// </summary>
    Task<IEnumerable<(string Name, bool IsPublic, string Value)>> ReadAsync(string owner) => database.ReadAsync(async db =>
        await Accounts.ExistsAsync(db, owner)
            ? await db.QueryAsync<(string, bool, string)>("SELECT name, is_public, value FROM user_data WHERE player_id = @owner", new { owner })
            : throw Accounts.NotFound());
}
