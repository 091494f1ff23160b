using System.Text.Json;

namespace Orvane.Protocol;

/// <summary>Asks for the operator's settings; without keys, all of them.</summary>
public sealed record GetTitleDataRequest(List<string>? Keys = null) : Request<GetTitleDataResult>;

/// <summary>The operator's settings by key.</summary>
public sealed record GetTitleDataResult(Dictionary<string, string> Data) : Result;

/// <summary>Asks for the latest 1 to 100 news items.</summary>
public sealed record GetTitleNewsRequest(int Count = 10) : Request<GetTitleNewsResult>;

/// <summary>News items, newest first.</summary>
public sealed record GetTitleNewsResult(List<TitleNewsItem> News) : Result;

/// <summary>A news item and its date in UTC.</summary>
public sealed record TitleNewsItem(string NewsId, DateTime Timestamp, string Title, string Body);

/// <summary>Uses up a single-use code; case does not matter.</summary>
public sealed record RedeemCouponRequest(string CouponCode) : Request<RedeemCouponResult>;

/// <summary>What a coupon gave.</summary>
public sealed record RedeemCouponResult(List<GrantedItem> GrantedItems) : Result;

/// <summary>Something for the game to credit: a store product's id, or a currency and amount such as GOLD5000.</summary>
public sealed record GrantedItem(string ItemId);

/// <summary>Calls a function on the backend by name.</summary>
public sealed record ExecuteCloudScriptRequest(string FunctionName) : Request<ExecuteCloudScriptResult>;

/// <summary>What a backend function returned.</summary>
public sealed record ExecuteCloudScriptResult(string FunctionName, JsonElement? FunctionResult) : Result;

/// <summary>Asks where a piece of content can be downloaded.</summary>
public sealed record GetContentDownloadUrlRequest(string Key) : Request<GetContentDownloadUrlResult>;

/// <summary>The address of a piece of content.</summary>
public sealed record GetContentDownloadUrlResult(string URL) : Result;

/// <summary>Records that something happened to the player.</summary>
public sealed record WriteTitleEventRequest(string EventName) : Request<EmptyResult>;

/// <summary>Asks for the backend's clock.</summary>
public sealed record GetTimeRequest : Request<GetTimeResult>;

/// <summary>The backend's clock, in UTC.</summary>
public sealed record GetTimeResult(DateTime Time) : Result;
