namespace Orvane.Protocol;

/// <summary>A sign-in by a public id and the account's secret key, which <see cref="BackendClient"/> fills in.</summary>
public abstract record LoginRequest(bool CreateAccount, string LoginKey) : Request<LoginResult>
{
    // A record would print its key.
    public sealed override string ToString() => GetType().Name;
}

/// <summary>Signs in by an id of the game's choosing.</summary>
public sealed record LoginWithCustomIDRequest(string CustomId, bool CreateAccount = false, string LoginKey = "")
    : LoginRequest(CreateAccount, LoginKey);

/// <summary>Signs in by the id that an Android device gives.</summary>
public sealed record LoginWithAndroidDeviceIDRequest(string AndroidDeviceId, bool CreateAccount = false, string LoginKey = "")
    : LoginRequest(CreateAccount, LoginKey);

/// <summary>Signs in by the player id of an iPhone's game services.</summary>
public sealed record LoginWithGameCenterRequest(string PlayerId, bool CreateAccount = false, string LoginKey = "")
    : LoginRequest(CreateAccount, LoginKey);

/// <summary>The player's public id and the expiring ticket that all other requests carry.</summary>
public sealed record LoginResult(string PlayFabId, string SessionTicket) : Result
{
    public override string ToString() => $"{nameof(LoginResult)} {PlayFabId}";
}

/// <summary>Lets one more custom id sign in to this account.</summary>
public sealed record LinkCustomIDRequest(string CustomId) : Request<EmptyResult>;

/// <summary>Asks for the player's own account record.</summary>
public sealed record GetAccountInfoRequest : Request<GetAccountInfoResult>;

/// <summary>The player's own account record.</summary>
public sealed record GetAccountInfoResult(UserAccountInfo AccountInfo) : Result;

/// <summary>An account and when it was made, in UTC.</summary>
public sealed record UserAccountInfo(string PlayFabId, DateTime Created, UserTitleInfo TitleInfo);

/// <summary>How a player appears to others; null until set.</summary>
public sealed record UserTitleInfo(string? DisplayName, string? AvatarUrl);

/// <summary>Takes a name of 3 to 25 characters that nobody else has, ignoring case.</summary>
public sealed record UpdateUserTitleDisplayNameRequest(string DisplayName) : Request<UpdateUserTitleDisplayNameResult>;

/// <summary>The name that the player now has.</summary>
public sealed record UpdateUserTitleDisplayNameResult(string DisplayName) : Result;

/// <summary>Sets the http or https address of the player's picture.</summary>
public sealed record UpdateAvatarUrlRequest(string ImageUrl) : Request<EmptyResult>;
