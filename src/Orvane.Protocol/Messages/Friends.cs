namespace Orvane.Protocol;

/// <summary>Puts a player, named by either id or display name, on the caller's own list.</summary>
public sealed record AddFriendRequest(string? FriendPlayFabId = null, string? FriendTitleDisplayName = null) : Request<EmptyResult>;

/// <summary>Takes a player off the caller's list.</summary>
public sealed record RemoveFriendRequest(string FriendPlayFabId) : Request<EmptyResult>;

/// <summary>Replaces the caller's tags on a friend.</summary>
public sealed record SetFriendTagsRequest(string FriendPlayFabId, List<string> Tags) : Request<EmptyResult>;

/// <summary>Asks for the caller's friends.</summary>
public sealed record GetFriendsListRequest : Request<GetFriendsListResult>;

/// <summary>The caller's friends.</summary>
public sealed record GetFriendsListResult(List<FriendInfo> Friends) : Result;

/// <summary>A friend and the tags that the caller gave them.</summary>
public sealed record FriendInfo(string FriendPlayFabId, string? TitleDisplayName, List<string> Tags);
