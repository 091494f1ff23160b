/*
 * Stores one-way friendships, a row for each owner and friend, with the tags joined into one
 * string. AddAsync resolves the friend and inserts the row while holding the owner's lock;
 * removing and tagging share ChangeAsync, which takes no changed row to mean that the two are not
 * friends. Names are joined in from players at each reading, so a rename shows at once.
 */
using Dapper;

namespace Orvane.Backend;

/// <summary>Each player's own list of other players; being on a list asks and tells the listed player nothing.</summary>
sealed class Friends(Database database)
{
    const int MaxFriends = 200;

    // No tag can hold it.
    const char TagSeparator = ' ';

    public Task AddAsync(string player, AddFriendRequest request)
    {
        var (id, name) = request;
        // True when exactly one is null, so giving both is refused just as giving neither is.
        Require.That(id == null != (name == null), "Give either FriendPlayFabId or FriendTitleDisplayName.");
        if (name != null)
            name = Accounts.RequireName(name);
        else
            Require.Id(request.FriendPlayFabId);
        return database.WriteAsync(async db =>
        {
            // Racing additions would otherwise each count only their own and pass the limit together.
            await Database.LockPlayerAsync(db, player);
            // An id is taken as given and a name is looked up; either way the existence check
            // below must pass before the insert.
            var friend = id ?? await Accounts.FindByNameAsync(db, name!);
            if (friend == null || !await Accounts.ExistsAsync(db, friend))
                throw Accounts.NotFound();
            // Compared after the lookup, so that players who give their own name are caught too.
            Require.That(friend != player, "A player cannot be their own friend.");
            // A friend already listed inserts no row, which gives 0 here and leaves the existing
            // tags alone.
            if (await db.ExecuteAsync("INSERT INTO friends VALUES (@player, @friend, '') ON CONFLICT DO NOTHING", new { player, friend }) == 0)
                throw new BackendException(ErrorCode.AlreadyFriends, "This player is already on the list.");
            // The new row is already counted, hence > and not >=: the 200th friend stays and the
            // 201st is refused. This relies on the write being undone when its body throws.
            if (await db.ExecuteScalarAsync<int>("SELECT COUNT(*) FROM friends WHERE player_id = @player", new { player }) > MaxFriends)
                throw new BackendException(ErrorCode.LimitReached, $"A list holds at most {MaxFriends} friends.");
        });
    }

    public Task RemoveAsync(string player, RemoveFriendRequest request) => ChangeAsync("DELETE FROM friends", player, request.FriendPlayFabId);

    public Task TagAsync(string player, SetFriendTagsRequest request)
    {
        Require.Ids(request.Tags);
        // Replaces the whole set of tags: a and b are stored as "a b", and an empty list clears
        // them.
        return ChangeAsync("UPDATE friends SET tags = @tags", player, request.FriendPlayFabId, string.Join(TagSeparator, request.Tags));
    }

    public async Task<GetFriendsListResult> ListAsync(string player)
    {
        var rows = await database.ReadAsync(db => db.QueryAsync<(string Id, string? Name, string Tags)>(
            "SELECT id, name, tags FROM friends JOIN players ON id = friend_id WHERE player_id = @player ORDER BY id", new { player }));
        return new([.. rows.Select(row => new FriendInfo(row.Id, row.Name, SplitTags(row.Tags)))]);
    }

    /// <summary>
    /// Dropping empty entries makes a friend without tags yield an empty list and not one blank
    /// tag.
    /// </summary>
    static List<string> SplitTags(string tags) => [.. tags.Split(TagSeparator, StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// The statement becomes part of the SQL text, so it must be a constant without a WHERE of its
    /// own; values go in as parameters.
    /// </summary>
    Task ChangeAsync(string statement, string player, string friend, string tags = "")
    {
        Require.Id(friend, nameof(FriendInfo.FriendPlayFabId));
        return database.WriteAsync(async db =>
        {
            if (await db.ExecuteAsync($"{statement} WHERE player_id = @player AND friend_id = @friend", new { player, friend, tags }) == 0)
                throw new BackendException(ErrorCode.NotFriends, "This player is not on the list.");
        });
    }
}
