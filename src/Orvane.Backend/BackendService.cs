/*
 * Turns an operation name, a JSON body and a ticket into a reply, using rule classes that share
 * one database, title file and clock. SendAsync finds the request type by name and hands logins
 * straight to Accounts; for other requests it first resolves the ticket to a player, then parses
 * the body and lets AnswerAsync pick the rule by request type. Rules refuse by throwing
 * BackendException, which becomes an error reply, while any other exception is counted as part of
 * an outage and answered as ServiceUnavailable.
 */
using System.Text.Json;

namespace Orvane.Backend;

/// <summary>The whole backend: the in-process transport of an embedded game, and what the server puts behind HTTP.</summary>
/// <remarks>Creating it touches neither the database nor the title file. It is safe for any number of threads and owns its database.</remarks>
public sealed class BackendService : ITransport
{
    readonly Database database;
    readonly TimeProvider clock;
    /// <summary>
    /// Health checks and requests report to the same instance, so failures of both kinds count
    /// towards one outage.
    /// </summary>
    readonly Outage outage;
    readonly TitleFile titleFile;
    /// <summary>
    /// Shared with Accounts, which issues a ticket at login; SendAsync later resolves that ticket
    /// to its player here.
    /// </summary>
    readonly Tickets tickets;
    readonly Accounts accounts;
    readonly UserDataStore userData;
    readonly Leaderboards boards;
    readonly Friends friends;
    readonly TitleServices title;

    /// <param name="report">Hears of faults that the operator should know of, and of what the database changed as it opened; by default they go to standard error.</param>
    public BackendService(Database database, string titlePath, TimeProvider clock, Action<string>? report = null)
    {
        this.database = database;
        this.clock = clock;
        // Must be settled before the lines below, which hand the delegate on to the outage, the
        // database event and the title file.
        report ??= Console.Error.WriteLine;
        outage = new Outage(clock, report);
        // An outage can end only through this event: Failed opens it, and an answer at least five
        // seconds after the last failure closes it.
        database.Answered += outage.Answered;
        database.Noted += report;
        titleFile = new TitleFile(titlePath, report);
        tickets = new Tickets(database, clock);
        accounts = new Accounts(database, tickets, titleFile, clock);
        userData = new UserDataStore(database, titleFile, clock);
        boards = new Leaderboards(database, titleFile, clock);
        friends = new Friends(database);
        title = new TitleServices(database, titleFile, clock);
    }

    /// <summary>Whether the title file has been read and the database answers; what is wrong is reported.</summary>
    public async Task<bool> IsHealthyAsync()
    {
        try
        {
            // The result is thrown away; what matters is that the query completes, since a failure
            // lands in the catch below.
            await database.ReadAsync(db => Accounts.ExistsAsync(db, ""));
            // A null here makes the result false without counting towards the outage, which only
            // exceptions do.
            return titleFile.Refresh() != null;
        }
        catch (Exception failure)
        {
            outage.Failed("The database cannot be used", failure);
            return false;
        }
    }

    /// <summary>
    /// With no callback to ask, a login sent this way may create accounts without limit.
    /// </summary>
    public Task<WireReply> SendAsync(string operation, byte[] body, string? ticket, CancellationToken cancel = default) =>
        SendAsync(operation, body, ticket, mayCreateAccount: null, cancel);

    /// <param name="mayCreateAccount">Asked when a login is about to make an account; false refuses it with <see cref="ErrorCode.TooManyRequests"/>.</param>
    public async Task<WireReply> SendAsync(string operation, byte[] body, string? ticket, Func<bool>? mayCreateAccount, CancellationToken cancel = default)
    {
        // Checked before the operation is looked up or the body parsed, so an oversized body costs
        // neither. A body of exactly the maximum passes.
        if (body.Length > Wire.MaxRequestBytes)
            return WireReply.Of(BackendError.TooLarge);
        try
        {
            if (!Wire.Operations.TryGetValue(operation, out var type))
                throw new BackendException(ErrorCode.UnknownOperation, "There is no such operation.");
            // Logins need no ticket, as they are what yields one. In the other branch the ticket
            // is resolved before the body is parsed, because arguments are evaluated from left to
            // right, so a refused ticket wins over a malformed body.
            return WireReply.Of(type.IsSubclassOf(typeof(LoginRequest))
                ? await accounts.LoginAsync((LoginRequest)Parse(body, type), mayCreateAccount)
                : await AnswerAsync(await tickets.OwnerAsync(ticket), Parse(body, type)));
        }
        catch (BackendException refusal)
        {
            return WireReply.Of(refusal.Error);
        }
        catch (Exception failure)
        {
            // The operator gets the exception's type and message, at the start of an outage only;
            // the caller gets a general sentence without them.
            outage.Failed($"The backend failed at {operation}", failure);
            return WireReply.Of(new BackendError(ErrorCode.ServiceUnavailable, "The backend cannot use its database."));
        }
    }

    public void Dispose() => database.Dispose();

    /// <summary>
    /// Turns a JSON failure into a refusal that the caller can act on. Any other exception from
    /// reading would pass through and be answered as ServiceUnavailable.
    /// </summary>
    static Request Parse(byte[] body, Type type)
    {
        try
        {
            return (Request)Wire.Read(body, type);
        }
        catch (JsonException failure)
        {
            // Names the place in the body that failed, or the root, $, when the exception carries
            // no path.
            throw new BackendException(ErrorCode.MalformedRequest, $"Not a {type.Name}: missing or wrong data at {failure.Path ?? "$"}.");
        }
    }

    /// <summary>
    /// The player comes from the ticket and not from the request, so the rules can take it as the
    /// one who is acting. A new operation needs both an entry in Wire.Operations and an arm here;
    /// with the entry alone it ends in the last arm as UnknownOperation.
    /// </summary>
    async Task<Result> AnswerAsync(string player, Request request) => request switch
    {
        LinkCustomIDRequest link => await Done(accounts.LinkAsync(player, link)),
        GetAccountInfoRequest => await accounts.GetInfoAsync(player),
        UpdateUserTitleDisplayNameRequest name => await accounts.RenameAsync(player, name),
        UpdateAvatarUrlRequest avatar => await Done(accounts.SetAvatarAsync(player, avatar)),

        UpdateUserDataRequest data => await Done(userData.UpdateAsync(player, data)),
        GetUserDataRequest data => await userData.GetAsync(player, data),

        UpdatePlayerStatisticsRequest scores => await Done(boards.UpdateAsync(player, scores)),
        GetLeaderboardRequest page => await boards.PageAsync(page),
        GetLeaderboardAroundPlayerRequest page => await boards.AroundAsync(player, page),
        GetFriendLeaderboardRequest page => await boards.AmongFriendsAsync(player, page),

        AddFriendRequest friend => await Done(friends.AddAsync(player, friend)),
        RemoveFriendRequest friend => await Done(friends.RemoveAsync(player, friend)),
        SetFriendTagsRequest tags => await Done(friends.TagAsync(player, tags)),
        GetFriendsListRequest => await friends.ListAsync(player),

        GetTitleDataRequest data => title.GetData(data),
        GetTitleNewsRequest news => title.GetNews(news),
        GetContentDownloadUrlRequest content => title.GetContent(content),
        RedeemCouponRequest coupon => await title.RedeemAsync(player, coupon),
        WriteTitleEventRequest written => await Done(title.WriteEventAsync(player, written)),
        ExecuteCloudScriptRequest => throw new BackendException(ErrorCode.FunctionNotFound, "This backend defines no functions."),
        GetTimeRequest => new GetTimeResult(clock.GetUtcNow().UtcDateTime),

        _ => throw new BackendException(ErrorCode.UnknownOperation, "This backend does not serve the operation."),
    };

    /// <summary>
    /// Gives changes that return nothing an empty result, and only after awaiting them, so that a
    /// refusal thrown by the change still reaches SendAsync.
    /// </summary>
    static async Task<Result> Done(Task change)
    {
        await change;
        return new EmptyResult();
    }
}
