/*
 * Finds an arena opponent and leads into the fight. Open clears the last search and listens for
 * answers; OnReveal requests two boards, GetEnemy gathers their entries and, after the second
 * answer, requests the save of one drawn candidate. A usable save leads to FaceToFace, which shows
 * both players and hands over to GoPVP two seconds later to book the fight and change the scene.
 * The state field guards this path: answers are heeded only while Searching, and OnError ends a
 * failed search by returning to the arena menu.
 */
using Orvane.Protocol;
using static Orvane.Game.LobbyManager.MENU_LIST;
using static Orvane.Game.PlayFabBase;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game;

/// <summary>Matchmaking: draws an opponent from the player's neighbours in power and in points, shows the two, and books the fight.</summary>
public sealed partial class LobbyMenu_PVPSelect : LobbyMenu
{
    /// <summary>How many places each board gives around the player, the player's own among them.</summary>
    public const int Neighbours = 10;

    /// <summary>
    /// Must match the number of board requests in OnReveal, as GetEnemy draws only when this many
    /// answers have been counted.
    /// </summary>
    const int Boards = 2;
    const float FaceToFaceSeconds = 2, Fade = 0.5f;

    /// <summary>
    /// Holds each candidate once and never the player, so every one has the same chance in the
    /// draw.
    /// </summary>
    readonly List<string> enemy_ids = [];

    // The names that the boards give the candidates, which the backend checked: an opponent is shown by theirs, not by their save's.
    readonly Dictionary<string, string> enemy_names = [];
    readonly PVPPlayerInfo player_me = new(Palette.Magic), player_enemy = new(Palette.Bad);

    Node go_findenemy = null!, go_playerinfo = null!;
    int is_sync_count;
    State state;

    /// <summary>
    /// A search moves from Searching to Failed, or to FaceToFace and then Booked. Close relies on
    /// the difference between the last two to tell backing out from leaving for the battle.
    /// </summary>
    enum State { Searching, Failed, FaceToFace, Booked }

    public override Background.KIND Place => Background.KIND.L_PVP;

    static UserData Player => UserData.Instance;
    bool IsSearching => isActive && state == State.Searching;

    public override void Open()
    {
        base.Open();
        QuillDefines.isEffect = true;
        (state, is_sync_count) = (State.Searching, 0);
        enemy_ids.Clear();
        enemy_names.Clear();
        // The loading wall's signal counts as a failed search; OnError ignores it once the search
        // is over.
        EventManager.AddListener(LoadingUI.EVENT.DELAY_HIDE, OnError);
        EventManager.AddListener(RESPONSE_EVENT.GetLeaderBoardAround, GetLeaderBoardAround);
        EventManager.AddListener(RESPONSE_EVENT.GetLeaderBoardAroundForVersion, GetLeaderBoardAroundForVersion);
        EventManager.AddListener(RESPONSE_EVENT.GetUserDataForID, GetUserDataForID);
        go_findenemy.SetActive(true);
        go_playerinfo.SetActive(false);
    }

    public override void Close()
    {
        base.Close();
        // The music has made way for a fight that the player has backed out of.
        if (state == State.FaceToFace && QuillDefines.isBGM == 1)
            QuillDefines.PlayMusic(LobbyConfig.music_name);
    }

    protected override void OnReveal()
    {
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance.RequestGetLeaderboardAroundPlayer(nameof(N_TopTeamPower), Neighbours);
        // The points board is asked for the player's own season, which may lag behind the running
        // one until the claim is made.
        PlayFabBase.Instance.RequestGetLeaderboardAroundPlayerForVersion(nameof(N_PVP), Neighbours, PVPConfig.SeasonOf(Player));
    }

    static void GoBack()
    {
        QuillDefines.isEffect = false;
        LobbyManager.FadeTo(Menu_PVP);
    }

    static void FadeFinish()
    {
        LobbyConfig.prev_menu = Menu_PVP;
        QuillDefines.Go(Quill_Scene.SceneName.ScenePVP);
    }

    void GetLeaderBoardAround(string statistic)
    {
        // Other boards answer through the same event, the arena menu's among them, and without the
        // name check they would be counted as one of the two. A board that cannot be found still
        // counts, with no candidates.
        if (IsSearching && statistic == nameof(N_TopTeamPower))
            GetEnemy(PlayFabCenter.Find(statistic, LeaderBoardEntryData.KIND.GLOBAL_AROUND)?.list ?? []);
    }

    void GetLeaderBoardAroundForVersion(LeaderboardResult result)
    {
        // A player without a grade gets no candidates from the points board, only from the power
        // board. The empty list is still passed on, because GetEnemy has to count the answer.
        if (IsSearching)
            GetEnemy(Player.pvp_grade > 0 ? result.Leaderboard : []);
    }

    /// <summary>Takes one board's candidates, and draws once both boards have answered.</summary>
    void GetEnemy(List<PlayerLeaderboardEntry> candidates)
    {
        foreach (var entry in candidates)
        {
            AddEnemyID(entry.PlayFabId);
            // Someone on both boards keeps the name from the board that answered first.
            enemy_names.TryAdd(entry.PlayFabId, OtherPlayer.NameOf(entry.PlayFabId, entry.DisplayName));
        }
        // Counts answers, not candidates: the first makes 1 and returns, the second makes 2 and
        // goes on to the draw, even if one list was empty.
        if (++is_sync_count != Boards)
            return;
        if (enemy_ids.Count == 0)
            OnError();
        else
            PlayFabBase.Instance.RequestGetUserDataForID(enemy_ids[Rng.Range(0, enemy_ids.Count)], QuillDefines.SaveKey);
    }

    void AddEnemyID(string id)
    {
        if (id != PlayFabBase.Instance.PlayFabId && !enemy_ids.Contains(id))
            enemy_ids.Add(id);
    }

    void GetUserDataForID(string id, GetUserDataResult result)
    {
        if (!IsSearching)
            return;
        // A save without this key gives null here, and the test below decides what becomes of it.
        var text = result.Data.GetValueOrDefault(QuillDefines.SaveKey)?.Value;
        // The opponent must be one of the gathered candidates, have a readable save and field a
        // team of defenders. If any of these fails the search ends; no second candidate is drawn.
        if (enemy_names.TryGetValue(id, out var name) && OtherPlayer.TryRead(text, name, out var enemy) && PVPConfig.Defenders(enemy) is { } defenders)
            FaceToFace(enemy, defenders);
        else
            OnError();
    }

    void FaceToFace(UserData enemy, List<int> defenders)
    {
        (state, PVPConfig.EnemyData) = (State.FaceToFace, enemy);
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        go_findenemy.SetActive(false);
        go_playerinfo.SetActive(true);
        player_me.SetUI(Player.display_name, Player.pvp_point, Player.pvp_grade);
        player_me.SetTeam(Player, Player.team_pvp);
        // Points and grade count only within one season. An opponent whose save belongs to another
        // one is shown with 0 points and grade 0.
        var (points, grade) = enemy.pvp_version == PVPConfig.SeasonOf(Player) ? (enemy.pvp_point, enemy.pvp_grade) : (0, 0);
        player_enemy.SetUI(enemy.display_name, points, grade);
        player_enemy.SetTeam(enemy, defenders);
        QuillDefines.StopMusic();
        QuillDefines.PlaySFX(SFX_NAME.PVPStart);
        After(Wait.Seconds(FaceToFaceSeconds), GoPVP);
    }

    /// <summary>Saves the fight as lost before it begins, so that walking away from it gains nothing. A victory refunds it.</summary>
    void GoPVP()
    {
        // Set before the fade, so that Close no longer takes the player for one who backed out and
        // does not start the lobby music over the fight.
        state = State.Booked;
        Player.pvp_ticket--;
        // Without stakes the fight costs its ticket but leaves the losses, the points and the
        // board untouched.
        if (PVPConfig.Stakes is { } stakes)
        {
            Player.pvp_lose++;
            Player.pvp_point -= stakes.LosePoint;
            PVPConfig.UploadPoints(Player);
        }
        // Saved before the fade starts, so the booking is already recorded when the battle scene
        // loads.
        Player.Save("TryPVP");
        Quill_ScreenFader.Instance.FadeToBlack(Fade, FadeFinish);
    }

    void OnError()
    {
        if (!IsSearching)
            return;
        // Leaving Searching first makes sure that a second failure signal, even one raised while
        // the wall is being hidden, does not show the message twice.
        state = State.Failed;
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        QuillDefines.Tell(CSV.Lobby_PVP_FindFail, GoBack);
    }
}
