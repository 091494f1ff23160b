/*
 * Assembles the raid scene and carries one attempt from its start to its booking. OnCreate
 * publishes Instance and starts the rehearsal of the reward lookups; OnFirstFrame runs
 * RaidConfig.Init before it opens the menu, which reads the values set there. The result popup and
 * OnApplicationQuit share one Settlement, so the attempt is booked once, whichever comes first.
 */
using static Orvane.Game.RaidManager.POPUP_LIST;

namespace Orvane.Game;

/// <summary>Runs one attempt on a boss, for which the lobby has already taken the keys.</summary>
public sealed partial class RaidManager() : BattleManager<RaidManager.MENU_LIST, RaidManager.POPUP_LIST>(RaidConfig.Fight)
{
    readonly RaidMenu_Main screen = new();

    /// <summary>Null outside the raid.</summary>
    public static RaidManager? Instance { get => field is { IsDestroyed: false } ? field : null; private set; }

    /// <summary>
    /// Takes the boss and its HP as they stand when the scene is made, so the table must have a row
    /// for the player's raid_index.
    /// </summary>
    public RaidSettlement Settlement { get; } = new(RaidConfig.CurrentRow!, UserData.Instance.raid_hp);

    protected override Node Build() => Scene(
        screen,
        new PopupReadyGo().Named(Popup_ReadyGo),
        new PopupRaidResult(Settlement) { ActionClose = OnExit }.Named(Popup_RaidResult),
        new PopupPickEquipments { isOverlap = true }.Named(Popup_PickEquipments));

    protected override void OnCreate()
    {
        Instance = this;
        RaidSettlement.Rehearse();
        Prepare(EVENT.POPUP_OPEN, EVENT.POPUP_CLOSE, EVENT.MENU_OPEN, EVENT.MENU_BACK);
        if (QuillDefines.isBGM == 1)
            QuillDefines.PlayMusic(RaidConfig.music_name);
    }

    protected override void OnFirstFrame()
    {
        RaidConfig.Init();
        Reveal(() => OnReadyGo(Popup_ReadyGo));
        OpenMenu(MENU_LIST.Menu_Main);
    }

    protected override void OnApplicationQuit()
    {
        // Quitting in mid-fight books nothing; quitting after a side has fallen, but before the
        // result opens, still does.
        if (!screen.IsDecided)
            return;
        Settlement.BookDamage();
    }
}
