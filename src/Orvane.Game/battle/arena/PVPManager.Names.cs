/*
 * Names the arena's screens by position: BattleManager takes menu 1 as the battle screen and popup
 * 0 as the pause.
 */
namespace Orvane.Game;

public sealed partial class PVPManager
{
    public enum EVENT { POPUP_OPEN, POPUP_CLOSE, POPUP_LAST_CLOSE, MENU_OPEN, MENU_BACK, POPUP_PAUSE }

    public enum MENU_LIST { NONE, Menu_Main }

    public enum POPUP_LIST { Popup_Pause, Popup_ReadyGo, Popup_PVPResult }
}
