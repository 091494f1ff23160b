/*
 * Keeps accounts in two tables: players holds the id, key hash, name and picture, and logins maps
 * a kind and an id to a player, so that several ids can open one account. LoginAsync finds or
 * creates the account, compares the key's hash and issues a ticket; the methods for linking,
 * renaming and the like then take the player id as given. Checks that a racing change could upset
 * are made inside the same database write as the change they guard. The static lookups also serve
 * the friends list.
 */
using System.Data.Common;
using System.Security.Cryptography;
using Dapper;

namespace Orvane.Backend;

/// <summary>Logins, and the name and picture by which a player is known.</summary>
sealed class Accounts(Database database, Tickets tickets, TitleFile title, TimeProvider clock)
{
    /// <summary>
    /// Counts hexadecimal characters and not bytes, so an id carries 64 random bits.
    /// </summary>
    public const int IdLength = 16;
    const int MaxUrlLength = 2000;
    /// <summary>
    /// Includes the id that the account was created with, which leaves nine to link.
    /// </summary>
    const int MaxLogins = 10;

    // Our queries bind every value, but a name is also what an operator pastes into one of their own.
    static readonly string[] NotInNames = [";", "=", "--"];

    public static BackendException NotFound() => new(ErrorCode.AccountNotFound, "There is no such account.");

    /// <summary>The name as it is kept, without the blanks around it.</summary>
    public static string RequireName(string name)
    {
        // Trimmed before the checks, so that blanks do not count towards the length. Callers must
        // go on with the returned name and not with their own.
        var kept = name.Trim();
        // The marks are refused anywhere in the name: a--b fails here, while the single hyphen of
        // a-b is not among them.
        if (!PlayerName.IsValid(kept) || NotInNames.Any(kept.Contains))
            throw InvalidName();
        return kept;
    }

    static BackendException InvalidName() => new(ErrorCode.InvalidName,
        $"A name is {PlayerName.Shortest} to {PlayerName.Longest} characters on one line, in the letters of one writing system, with "
        + "something to see and without ; or = or --.");

    public static Task<bool> ExistsAsync(DbConnection db, string player) =>
        db.ExecuteScalarAsync<bool>("SELECT EXISTS (SELECT 1 FROM players WHERE id = @player)", new { player });

    /// <summary>
    /// Compares keys and not the names as shown, so names with the same key are one name.
    /// RenameAsync must store the key made by the same KeyOf, or names would not be found.
    /// </summary>
    public static Task<string?> FindByNameAsync(DbConnection db, string name) =>
        db.ExecuteScalarAsync<string>("SELECT id FROM players WHERE name_key = @key", new { key = PlayerName.KeyOf(name) });

    public async Task<LoginResult> LoginAsync(LoginRequest request, Func<bool>? mayCreate = null)
    {
        // The kind keeps the ids apart: the same text as a custom id and as an Android id is two
        // different logins.
        var login = request switch
        {
            LoginWithCustomIDRequest custom => Login.Custom(custom.CustomId),
            LoginWithAndroidDeviceIDRequest android => new Login("android", android.AndroidDeviceId),
            LoginWithGameCenterRequest iphone => new Login("iphone", iphone.PlayerId),
            _ => throw new ArgumentException("A login of an unknown kind.", nameof(request)),
        };
        Require.Id(login.Id);
        Require.Id(request.LoginKey);
        var keyHash = Secrets.Hash(request.LoginKey);

        // A plain read comes first, so that returning players log in without an account write.
        var account = await database.ReadAsync(db => FindAsync(db, login));
        if (request.CreateAccount && (account == null || !Secrets.AreEqual(account.KeyHash, keyHash)))
        {
            // A wrong key for a taken id is charged as a new account would be, so that once the address may make no more, the two
            // are refused alike and the refusal tells nobody which ids are taken.
            if (mayCreate?.Invoke() == false)
                throw new BackendException(ErrorCode.TooManyRequests, "Too many accounts have been made from this address. Try again later.");
            // Looked up again inside the write, because another login may have created the account
            // since the read. The loser of such a race gets the winner's account, and the
            // comparison below still refuses it if its key differs.
            if (account == null)
                await database.WriteAsync(async db => account = await FindAsync(db, login) ?? await CreateAsync(db, login, keyHash));
        }

        // An unknown id is refused as a wrong key is, so that nobody learns by trying which ids are taken.
        if (account == null || !Secrets.AreEqual(account.KeyHash, keyHash))
            throw new BackendException(ErrorCode.WrongLoginKey, "No account opens with this id and login key.");
        return new LoginResult(account.Id, await tickets.IssueAsync(account.Id));
    }

    public Task LinkAsync(string player, LinkCustomIDRequest request)
    {
        Require.Id(request.CustomId);
        var login = Login.Custom(request.CustomId);
        return database.WriteAsync(async db =>
        {
            // Linking an id that the player already has succeeds without a change, even at the
            // limit, since this comes before the count.
            if (await FindAsync(db, login) is { } owner)
            {
                if (owner.Id != player)
                    throw new BackendException(ErrorCode.IdAlreadyLinked, "This id signs in to another account.");
                return;
            }

            // Locks the player's row, so that racing links are counted one after the other.
            await Database.LockPlayerAsync(db, player);
            // Counted before the insert, hence the >=: with nine ids a tenth is added, with ten
            // the link is refused.
            if (await db.ExecuteScalarAsync<int>("SELECT COUNT(*) FROM logins WHERE player_id = @player", new { player }) >= MaxLogins)
                throw new BackendException(ErrorCode.LimitReached, $"An account signs in with at most {MaxLogins} ids.");
            await AddLoginAsync(db, login, player);
        });
    }

    public async Task<GetAccountInfoResult> GetInfoAsync(string player)
    {
        // Expects the player to exist: without a row QuerySingleAsync throws, which is no
        // BackendException and so reaches the caller as ServiceUnavailable.
        var (created, name, avatar) = await database.ReadAsync(db =>
            db.QuerySingleAsync<(long, string?, string?)>("SELECT created, name, avatar_url FROM players WHERE id = @player", new { player }));
        return new(new UserAccountInfo(player, DateTime.UnixEpoch.AddSeconds(created), new UserTitleInfo(name, avatar)));
    }

    public async Task<UpdateUserTitleDisplayNameResult> RenameAsync(string player, UpdateUserTitleDisplayNameRequest request)
    {
        var name = RequireName(request.DisplayName);
        // Held in a local so that both checks below judge the name by the same set of rivals.
        var rivals = title.Current.Rivals;
        if (rivals.EndsAsOneDoes(name))
            throw new BackendException(ErrorCode.InvalidName, "A player's name cannot end as those of the house rivals do.");
        var isRivals = rivals.HasName(name);
        await database.WriteAsync(async db =>
        {
            // A name that nobody has falls back to the player's own id and passes, as does the
            // player's present name, so they may change its spelling within the same key.
            if (isRivals || (await FindByNameAsync(db, name) ?? player) != player)
                throw new BackendException(ErrorCode.NameTaken, "Another player has this name.");
            // Both columns must change together, as lookups go by name_key while name is what
            // others see.
            await db.ExecuteAsync("UPDATE players SET name = @name, name_key = @key WHERE id = @player", new { name, key = PlayerName.KeyOf(name), player });
        });
        return new(name);
    }

    public Task SetAvatarAsync(string player, UpdateAvatarUrlRequest request)
    {
        var url = request.ImageUrl;
        Require.That(url.Length <= MaxUrlLength && WebAddress.IsValid(url), "ImageUrl must be an http or https address.");
        return database.WriteAsync(db => db.ExecuteAsync("UPDATE players SET avatar_url = @url WHERE id = @player", new { url, player }));
    }

    /// <summary>
    /// Null when the id is unknown. More than one match would throw, so a kind and id must lead to
    /// one player. The hash belongs to the player, so a linked id opens with the account's existing
    /// key.
    /// </summary>
    static Task<Account?> FindAsync(DbConnection db, Login login) => db.QuerySingleOrDefaultAsync<Account>(
        "SELECT id, key_hash AS KeyHash FROM logins JOIN players ON id = player_id WHERE kind = @Kind AND login_id = @Id", login);

    /// <summary>
    /// To be called inside a write, as the two inserts belong together: a player without a login
    /// could not be reached by any id.
    /// </summary>
    async Task<Account> CreateAsync(DbConnection db, Login login, string keyHash)
    {
        var id = RandomNumberGenerator.GetHexString(IdLength);
        await db.ExecuteAsync(
            "INSERT INTO players (id, key_hash, created) VALUES (@id, @keyHash, @now)",
            new { id, keyHash, now = clock.GetUtcNow().ToUnixTimeSeconds() });
        await AddLoginAsync(db, login, id);
        return new Account(id, keyHash);
    }

    /// <summary>
    /// Names no columns, so the order of the values must match that of the table.
    /// </summary>
    static Task AddLoginAsync(DbConnection db, Login login, string player) =>
        db.ExecuteAsync("INSERT INTO logins VALUES (@Kind, @Id, @player)", new { login.Kind, login.Id, player });

    sealed record Login(string Kind, string Id)
    {
        public static Login Custom(string id) => new("custom", id);
    }

    sealed record Account(string Id, string KeyHash);
}
