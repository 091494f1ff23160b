/*
 * Generates the JSON metadata for the messages that cross the wire at build time. Wire copies
 * these options, resolver included, sets its own encoder, and asks the copy for the type info of
 * each message's runtime type. Wire.Operations finds the requests by reflection and not from this
 * list, so a new request must be registered here as well; otherwise GetTypeInfo throws when that
 * message is first read or written.
 */
using System.Text.Json.Serialization;

namespace Orvane.Protocol;

// The strict settings make reading throw JsonException for a property given twice, for a null
// where the type does not allow one, and for a missing constructor parameter that has no default.
// Enums are written by name, so renaming a member of ErrorCode changes the wire format.
[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    UseStringEnumConverter = true,
    AllowDuplicateProperties = false,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(BackendError))]
[JsonSerializable(typeof(EmptyResult))]
[JsonSerializable(typeof(LoginWithCustomIDRequest))]
[JsonSerializable(typeof(LoginWithAndroidDeviceIDRequest))]
[JsonSerializable(typeof(LoginWithGameCenterRequest))]
[JsonSerializable(typeof(LoginResult))]
[JsonSerializable(typeof(LinkCustomIDRequest))]
[JsonSerializable(typeof(GetAccountInfoRequest))]
[JsonSerializable(typeof(GetAccountInfoResult))]
[JsonSerializable(typeof(UpdateUserTitleDisplayNameRequest))]
[JsonSerializable(typeof(UpdateUserTitleDisplayNameResult))]
[JsonSerializable(typeof(UpdateAvatarUrlRequest))]
[JsonSerializable(typeof(AddFriendRequest))]
[JsonSerializable(typeof(RemoveFriendRequest))]
[JsonSerializable(typeof(SetFriendTagsRequest))]
[JsonSerializable(typeof(GetFriendsListRequest))]
[JsonSerializable(typeof(GetFriendsListResult))]
[JsonSerializable(typeof(UpdatePlayerStatisticsRequest))]
[JsonSerializable(typeof(GetLeaderboardRequest))]
[JsonSerializable(typeof(GetLeaderboardAroundPlayerRequest))]
[JsonSerializable(typeof(GetFriendLeaderboardRequest))]
[JsonSerializable(typeof(LeaderboardResult))]
[JsonSerializable(typeof(GetTitleDataRequest))]
[JsonSerializable(typeof(GetTitleDataResult))]
[JsonSerializable(typeof(GetTitleNewsRequest))]
[JsonSerializable(typeof(GetTitleNewsResult))]
[JsonSerializable(typeof(RedeemCouponRequest))]
[JsonSerializable(typeof(RedeemCouponResult))]
[JsonSerializable(typeof(ExecuteCloudScriptRequest))]
[JsonSerializable(typeof(ExecuteCloudScriptResult))]
[JsonSerializable(typeof(GetContentDownloadUrlRequest))]
[JsonSerializable(typeof(GetContentDownloadUrlResult))]
[JsonSerializable(typeof(WriteTitleEventRequest))]
[JsonSerializable(typeof(GetTimeRequest))]
[JsonSerializable(typeof(GetTimeResult))]
[JsonSerializable(typeof(UpdateUserDataRequest))]
[JsonSerializable(typeof(GetUserDataRequest))]
[JsonSerializable(typeof(GetUserDataResult))]
sealed partial class WireJson : JsonSerializerContext;
