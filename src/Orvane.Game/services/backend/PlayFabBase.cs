/*
 * Holds the sign-in state and the two ways to the backend client: SendLogin for signing in, and
 * Send for requests that need a signed-in player. OnCreate makes the first component the Instance
 * and runs Init, which picks the link for the stage. Login then chooses an identity, and
 * ResponseLogin or ResponseLoginError records the outcome and broadcasts it. The ids used for
 * signing in are kept in the settings store, so they outlast the run.
 */
using Orvane.Device;
using Orvane.Protocol;

namespace Orvane.Game;

/// <summary>The game's only door to the backend: a request returns nothing, and its reply is broadcast as a <see cref="RESPONSE_EVENT"/>.</summary>
public abstract partial class PlayFabBase(BackendClient client) : Component
{
    /// <summary>The stage, whose name prefixes the keys of stored data.</summary>
    public enum SERVER { ALPHA, BETA, REAL }

    public enum RESPONSE_EVENT
    {
        Login, LoginError, GetAccountInfo, UpdateUserData, GetUserData, GetUserDataForID, UpdatePlayerStatistics,
        GetLeaderBoard, GetLeaderBoardForVersion, GetLeaderBoardAround, GetLeaderBoardAroundForVersion, GetFriendLeaderBoard,
        UpdateDisplayNameSuccess, UpdateDisplayNameFail, RedeemCouponSuccess, RedeemCouponFail,
        GetFriendsList, AddFriendSuccess, RemoveFriend, SetFriendTags, AddFriendFail,
        GetTitleNews, GetTitleData, CloudScript, GetContentDownloadUrl, GetTime, OnError = 27,
    }

    public SERVER server = SERVER.REAL;
    public List<PlayFabLink>? linkList;
    public PlayFabLink? currentLink;
    public UserAccountInfo? accountInfo;

    /// <summary>The player's name as the backend last reported it.</summary>
    public string? display_name;

    public static PlayFabBase Instance { get; private set; } = null!;

    public bool isInit { get; private set; }
    /// <summary>
    /// Any assignment also clears WasUnreachable, so code that sets both must set IsLogin first.
    /// </summary>
    public bool IsLogin { get; set => (field, WasUnreachable) = (value, false); }

    /// <summary>Whether the last sign-in failed only because the backend was away, and no other has begun since.</summary>
    public bool WasUnreachable { get; private set; }

    /// <summary>The id of the last successful sign-in, in this run or an earlier one.</summary>
    public string PlayFabId { get => Settings.GetString("PlayFabId"); private set => Settings.SetString("PlayFabId", value); }

    public string CustomId
    {
        // A stored id wins over the device's own, which is looked up on each read and not stored
        // here.
        get => Settings.HasKey("CustomID") ? Settings.GetString("CustomID") : UniqueID.GetDeviceID();
        set => Settings.SetString("CustomID", value);
    }

    public string GooglePlayId => LastKnownPlayer("GooglePlayId", Platform.Android);
    public string GameCenterId => LastKnownPlayer("GameCenterId", Platform.IPhonePlayer);

    /// <summary>
    /// Reading this can write to the settings, because both ids come through LastKnownPlayer.
    /// </summary>
    public bool IsPlatformLogin => App.Platform switch
    {
        Platform.Android => GooglePlayId != "",
        Platform.IPhonePlayer => GameCenterId != "",
        _ => false,
    };

    static SettingsStore Settings => SettingsStore.Current;

    public static string GetKey(SERVER stage, string key) => $"{stage}_{key}";
    public string GetKey(string key) => GetKey(server, key);

    public virtual void Init()
    {
        // Only the first call has an effect, so linkList has to be filled before it.
        if (isInit)
            return;
        isInit = true;
        if (linkList == null)
            return;
        // The stage is set back to REAL before the search, whatever it was; currentLink becomes
        // null when the list has no entry for it.
        server = SERVER.REAL;
        currentLink = linkList.Find(link => link.server == server);
    }

    /// <summary>Signs in as the game services' player when one is known and otherwise as this device, creating the account if need be.</summary>
    public void Login()
    {
        // When already signed in, the event is repeated without a request, so a caller that waits
        // for it can go on.
        if (IsLogin)
            EventManager.Broadcast(RESPONSE_EVENT.Login);
        else if (server == SERVER.ALPHA || !IsPlatformLogin)
            RequestLoginWithCustom(CustomId, true);
        else if (App.Platform == Platform.IPhonePlayer)
            RequestLoginWithGameCenter(GameCenterId, true);
        else
            RequestLoginWithAndroidDeviceID(GooglePlayId, true);
    }

    /// <summary>
    /// Does nothing when already signed in: unlike the overload without an id, it does not repeat
    /// the Login event.
    /// </summary>
    public void Login(string custom_id)
    {
        if (!IsLogin)
            RequestLoginWithCustom(custom_id, true);
    }

    public void LoginOffline(string custom_id)
    {
        if (!IsLogin)
            Login();
    }

    public void RequestLoginWithCustom(string CustomId, bool CreateAccount) =>
        SendLogin(CustomId, new LoginWithCustomIDRequest(CustomId, CreateAccount));

    public void RequestLoginWithAndroidDeviceID(string AndroidDeviceId, bool CreateAccount) =>
        SendLogin(AndroidDeviceId, new LoginWithAndroidDeviceIDRequest(AndroidDeviceId, CreateAccount));

    /// <summary>
    /// On other platforms the call ends without a request or an event.
    /// </summary>
    public void RequestLoginWithGameCenter(string PlayerId, bool CreateAccount)
    {
        if (App.Platform == Platform.IPhonePlayer)
            SendLogin(PlayerId, new LoginWithGameCenterRequest(PlayerId, CreateAccount));
    }

    public void RequestLinkCustomID(string CustomId)
    {
        if (!string.IsNullOrEmpty(CustomId))
            client.Send(new LinkCustomIDRequest(CustomId), Ignore, OnError);
    }

    /// <summary>
    /// Lets the next component that is created become the Instance.
    /// </summary>
    internal static void ResetRun() => Instance = null!;

    protected override void OnCreate()
    {
        // A later component leaves the first one in place and skips Init.
        if (Instance != null)
            return;
        Instance = this;
        Init();
    }

    /// <summary>
    /// Stores the id that the game services report now, then reads the setting back. A player seen
    /// earlier is therefore still known when the services report none, and on another platform only
    /// the stored text is read.
    /// </summary>
    static string LastKnownPlayer(string key, Platform platform)
    {
        if (App.Platform == platform && Handset.Current.GameServices.PlayerId is { } id)
            Settings.SetString(key, id);
        return Settings.GetString(key);
    }

    static void Ignore(Result _) { }
    static void OnError(BackendError _) => EventManager.Broadcast(RESPONSE_EVENT.OnError);

    /// <summary>Sends a request while signed in, and drops it without a word otherwise.</summary>
    void Send<TResult>(Request<TResult> request, Action<TResult> onResult, Action<BackendError>? onError = null, object? customData = null)
        where TResult : Result
    {
        // Without a callback for errors, a failure is broadcast as OnError. What is given as
        // customData can be read from the result's CustomData.
        if (IsLogin)
            client.Send(request, onResult, onError ?? OnError, customData);
    }

    void SendLogin(string id, LoginRequest request)
    {
        // An empty id ends the attempt with no event and leaves WasUnreachable as it was.
        if (string.IsNullOrEmpty(id))
            return;
        WasUnreachable = false;
        client.Send(request, ResponseLogin, ResponseLoginError);
    }

    void ResponseLogin(LoginResult result)
    {
        // IsLogin must be set before the broadcast and the account request, because Send drops
        // whatever is asked for while it is false. PlayFabId is stored before the broadcast too,
        // so that listeners see the new player's id.
        IsLogin = true;
        PlayFabId = result.PlayFabId;
        EventManager.Broadcast(RESPONSE_EVENT.Login);
        RequestGetAccountInfo();
    }

    void ResponseLoginError(BackendError error)
    {
        IsLogin = false;
        // Must follow the assignment above, whose setter clears this flag. These three codes mean
        // that trying again later may work, and Reconnect acts only when the flag is set.
        WasUnreachable = error.Error is ErrorCode.ServiceUnavailable or ErrorCode.TimedOut or ErrorCode.TooManyRequests;
        EventManager.Broadcast(RESPONSE_EVENT.LoginError, error.Message);
    }
}
