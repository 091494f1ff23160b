/*
 * Gives the program typed names for texts, sounds, settings and leaderboards that are looked up by
 * name. The compiler checks the spelling only on this side, so a renamed member still builds but
 * no longer matches its key; change both together, and keep odd spellings as they are. No member
 * has an explicit number, so its value is its position, and inserting or reordering shifts the
 * values that follow.
 */
namespace Orvane.Game;

// The name of each value here is a key somewhere else: in the localisation table, the sound bank, the settings or the backend.
public static partial class QuillDefines
{
    /// <summary>
    /// The keys of the settings. Values run from 0, so a member put before SFX would move SFX from
    /// 1 to 2; append new ones if a number is ever kept.
    /// </summary>
    public enum PREFS_NAME { BGM, SFX, SAVE }

    /// <summary>
    /// The backend's leaderboards. When a tower run is settled, the floor goes to N_TopFloor or, in
    /// the second tower, to N_TopTower2, while the card points go to N_TopSecretCard after the
    /// first tower only. GameManager imports these names without their prefix, next to those of
    /// POPUP_LIST, so a name found in both could not be used bare there.
    /// </summary>
    public enum LEADER_BOARD { N_TopFloor, N_TopBoss, N_TopGem, N_TopBossDamage, N_TopSecretCard, N_TopPurchase, N_TopTeamPower, N_TopTower2, N_PVP }

    /// <summary>
    /// The keys of the sound bank, passed to QuillDefines.PlaySFX. The tower picks between some by
    /// case: a won floor plays RewardKey for keys and RewardGold for gold, and NextFloor is left
    /// out above speed 2.
    /// </summary>
    public enum SFX_NAME
    {
        Button, PopupOpen, PopupClose, MenuOpen, Error, Paper, NextFloor, Reward, Sword, EnemyAttack, EnterTower, RateStar,
        RewardKey, RewardGold, Rain, BlessUP, BlessAutoUP, GodnessBless, Defeat, Summon, SummonResult, SummonElectric, SummonClick,
        PickSecretCard, LevelUp, EvolutionFail, EvolutionSuccess, NewWorld_1, NewWorld_2, NewWorld_3, PVPGradeUp, PVPStart,
        PVPResult,
    }

    /// <summary>
    /// The row keys of the localisation table, whose columns are the languages of GlobalOption. A
    /// new text needs a member here and a row of the same name there. The prefix groups the texts
    /// by where they belong.
    /// </summary>
    public enum CSV
    {
        Base_MoreGames, Base_OK, Base_Yes, Base_Cancel, Base_No, Base_Quit, Base_SaveQuit, Base_Notice, Base_Music, Base_SFX,
        Base_Vibration, Base_Quality, Base_Notification, Base_Statistics, Base_Help, Base_Review, Base_Contact, Base_Language,
        Base_Option, Base_Close, Base_Share, Base_Official, Base_Coupon, Base_FreeShop, Base_CloudStoage, Base_Save, Base_Load,
        Base_Save_Confirm, Base_Load_Confirm, Base_Save_Complete, Base_Detail, Base_Restore, Base_Purchase_Already,
        Base_Internet_Check, Base_GameCenter_LoginGuide, Base_Server_Wait, Base_Account_Already, Permission_GET_ACCOUNTS,
        /// <summary>
        /// After the prefix comes the name of the Android permission, unchanged.
        /// </summary>
        Permission_READ_EXTERNAL_STORAGE, Permission_WRITE_EXTERNAL_STORAGE, Title_GameName, Lobby_Notification_Coupon,
        Lobby_TitleNews_Update, Lobby_Player_Ban, Lobby_ShareText, Lobby_Clipboard_Copy, Lobby_ShopGem_Tip_Android,
        Lobby_ShopGem_Tip_iOS, Lobby_ChangeName_Fail, Lobby_ChangeName_Detail, Lobby_Coupon_NotFind1, Lobby_Coupon_NotFind2,
        Lobby_Translate_Donate, Lobby_Translate_Mail1, Lobby_Translate_Mail2, Lobby_Translate_Mail3, Lobby_Translate_Mail4,
        Lobby_Reward, Lobby_Profile_PlayTime, Lobby_Profile_BestFloor, Lobby_Profile_CollectCards, Lobby_Profile_BestBoss,
        Lobby_WantGem, Lobby_WantGold, Lobby_RateUs_WantStar, Lobby_RateUs_FeedBack, Lobby_Key_Help, Lobby_SelectHero_Help,
        Lobby_Class_Warrior, Lobby_Class_Wizard, Lobby_Class_Rogue, Lobby_Class_Knight, Lobby_WantLogin, Lobby_Teamformation_Slot,
        Lobby_Sort_LAST, Lobby_Sort_LEVEL, Lobby_Sort_STAR, Lobby_Sort_HP, Lobby_Sort_ATK, Lobby_Sort_SPD, Lobby_Sort_DEF,
        Lobby_Sort_GRADE, Lobby_Sort_ShowAll, Lobby_Teamformation_AskRemove, Lobby_Teamformation_AskJoin, Lobby_RemainTime,
        Lobby_Main_Hero, Lobby_BattleSpeed, Lobby_RemainTime_Day, Lobby_Reward_Congratulations, Lobby_Raid_WantKey,
        Lobby_Equipments_Helmet, Lobby_Equipments_Armor, Lobby_Equipments_Weapon, Lobby_Equipments_Shield, Lobby_Equipments_Boots,
        Lobby_Equipments_Ring, Lobby_Equipments_Necklace, Lobby_UpgradeBag_Success, Lobby_Card_ClosePortal_Click_Fail,
        Lobby_Card_ClosePortal_Click_Success, Lobby_Tower_WantHero, Lobby_Summon_WantBag, Lobby_Summon_AskSummon, Lobby_Return_Ask,
        Lobby_Return_Ask_Tip, Lobby_Tower_SelectFirst, Lobby_Evolution_WantLevelMax, Lobby_Evolution_Max, Lobby_Return_LastOne,
        Lobby_Hero, Lobby_Main_Equipments, Lobby_Raid_Reset, Lobby_Raid_WantHero, Lobby_Equipments_Destroy_Ask,
        Lobby_Equipments_Extract_Ask, Lobby_Notification_Mission, Lobby_Raid_LowKey, Lobby_Tower_Auto_Ask, Lobby_Video_Fail,
        Lobby_Video_Limit, Lobby_WaitUpdate, Lobby_UpgradeBag_Full, Lobby_Card_Shield, Lobby_Tower1, Lobby_Tower2, Lobby_WantRune,
        Lobby_PVP_ChargeTime, Lobby_PVP_ReLogin, Lobby_PVP_RewardFirst, Lobby_PVP_GemCharge, Lobby_PVP_AskCharge,
        Lobby_Evolution_WantHero, Lobby_PVP_Status_Closed, Lobby_PVP_FindFail,
        Lobby_Ranking_TeamUnreadable, Lobby_SellHero_ReturnAll,
        Lobby_SellHero_AskReturnAll, Lobby_SellHero_ReturnNothing, Lobby_SellHero_ReturnFail, Lobby_SellEquipments_ExtractAll,
        Lobby_SellEquipments_AskExtractAll, Lobby_SellEquipments_ExtractNothing, Lobby_SellEquipments_ExtractFail,
        Lobby_ChangeName_Taken, Lobby_ChangeName_Unusable, Lobby_Summon_WantHeroBag,
    }
}
