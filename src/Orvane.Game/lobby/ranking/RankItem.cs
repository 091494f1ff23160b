/*
 * Draws one leaderboard row and, when it is clicked, looks up that player's team. `UpdateData`
 * fills the row and keeps the board kind and player id for later. `ClickUserInfo` requests the
 * save under that id, and `GetUserDataForID` receives the answer as an event, reads it and opens
 * the popup that suits the board. Rows can be refilled with another player at any time.
 */
using Orvane.Protocol;
using static Orvane.Game.LobbyManager.POPUP_LIST;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Game;

/// <summary>A player's row on a board. A click fetches their save and shows the team that earned the score.</summary>
public sealed class RankItem : Component
{
    static readonly string[] Medals = ["ranking_medal_gold", "ranking_medal_silver", "ranking_medal_bronze"];

    Sprite spr_rank = null!;
    Label lb_rank = null!, lb_name = null!, lb_score = null!;
    Button btn_userinfo = null!;
    /// <summary>
    /// Also the filter for answers: once `UpdateData` has put another player in the row, a late
    /// answer for the former one no longer matches.
    /// </summary>
    string user_id = "";
    QuillDefines.LEADER_BOARD kind = N_TopBoss;

    /// <summary>
    /// Six hex digits without a prefix, because `UpdateData` parses them in base 16.
    /// </summary>
    public static string LabelColor(bool is_me) => is_me ? "00D7CA" : "E1D7CA";

    /// <param name="rank">Counted from 1; anything less is no rank.</param>
    public void UpdateData(QuillDefines.LEADER_BOARD kind, int rank, string id, string? name, int score)
    {
        (this.kind, user_id) = (kind, id);
        // Rank 1 reads index 0, gold. Rank 4 reads index 3 and rank -1 reads index -2; both lie
        // outside the array and give null, so the number label replaces the medal.
        var medal = Medals.ElementAtOrDefault(rank - 1);
        spr_rank.Picture = medal == null ? null : QuillDefines.GetResourceSprite(medal);
        spr_rank.SetActive(medal != null);
        lb_rank.SetActive(medal == null);
        lb_rank.Text = rank > 0 ? $"{rank}" : "-";

        var is_me = id == PlayFabBase.Instance.PlayFabId;
        lb_name.Text = OtherPlayer.NameOf(id, name);
        lb_name.Color = Color.Hex(Convert.ToInt32(LabelColor(is_me), 16));
        // The player's own row keeps the chosen look even on the podium. A medal implies a rank of
        // 1 to 3, which is what makes the index into `PodiumTiles` valid.
        btn_userinfo.Skin = is_me ? Skins.ChosenTile : medal != null ? Skins.PodiumTiles[rank - 1] : Skins.Tile;

        var amount = $"[FFD900]{Defines.ReplacePrice(score)}[-]";
        // A kind without a case of its own leaves the text as it was.
        lb_score.Text = kind switch
        {
            N_TopFloor or N_TopTower2 => $"{amount} F",
            N_TopSecretCard or N_PVP => $"{amount} P",
            N_TopBoss => $"L. [FFD900]{score}[-]",
            N_TopBossDamage => amount,
            _ => lb_score.Text,
        };
    }

    protected override Node Build() => btn_userinfo = Clickable(Row(Space.M,
        Stack(spr_rank = Icon(null, 58), lb_rank = Label(Text.Heading).Sized(60, 40).Skinned(Skins.Pill)).Wide(84),
        lb_name = PlayerName(Text.Value).Left().Grow(),
        Pill(lb_score = Label(Text.Value)).AtLeast(120),
        Icon("ui_people", 30).Faded(0.7f))).Padded(Space.S, 0, Space.L, 0).Tall(60);

    protected override void OnFirstFrame()
    {
        btn_userinfo.OnClick = ClickUserInfo;
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetUserDataForID, GetUserDataForID);
    }

    void ClickUserInfo()
    {
        EventManager.Broadcast(LoadingUI.EVENT.SHOW);
        PlayFabBase.Instance.RequestGetUserDataForID(user_id, QuillDefines.SaveKey);
    }

    void GetUserDataForID(string id, GetUserDataResult result)
    {
        // The event reaches each listening row, so a row acts only if it is visible and the answer
        // is for its player.
        if (!Node.ActiveInHierarchy || id != user_id)
            return;
        // Hidden before the save is read, so the loading overlay is gone whether or not reading
        // succeeds.
        EventManager.Broadcast(LoadingUI.EVENT.HIDE);
        if (!OtherPlayer.TryRead(result.Data.GetValueOrDefault(QuillDefines.SaveKey)?.Value, lb_name.Text, out var other))
        {
            QuillDefines.Tell(CSV.Lobby_Ranking_TeamUnreadable);
            return;
        }
        if (kind is N_TopBoss or N_TopBossDamage)
        {
            LobbyManager.Open(Popup_RaidTeamInfo);
            LobbyManager.Popup<PopupRaidTeamInfo>().SetUserData(other);
        }
        else
        {
            LobbyManager.Open(Popup_UserInfo);
            // The arena board shows the arena team; the remaining boards here, towers and cards,
            // show the tower team.
            LobbyManager.Popup<PopupUserInfo>().SetUserData(other, kind == N_PVP ? other.team_pvp : other.team_tower);
        }
    }
}
