namespace Orvane.Protocol;

/// <summary>Who may read a stored value besides its owner: nobody, or every player.</summary>
public enum UserDataPermission { Private, Public }

/// <summary>Stores texts under keys, all or none; an empty text is stored like any other.</summary>
public sealed record UpdateUserDataRequest(Dictionary<string, string> Data, UserDataPermission Permission = UserDataPermission.Private)
    : Request<EmptyResult>;

/// <summary>Reads the player's own values or another player's public ones; without keys, all of them.</summary>
public sealed record GetUserDataRequest(string? PlayFabId = null, List<string>? Keys = null) : Request<GetUserDataResult>;

/// <summary>The values found; a key without a value is left out.</summary>
public sealed record GetUserDataResult(Dictionary<string, UserDataRecord> Data) : Result;

/// <summary>One stored text.</summary>
public sealed record UserDataRecord(string Value, UserDataPermission Permission);
