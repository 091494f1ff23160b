/*
 * Drives the settings, language, rate-us and privacy popups the way a player would, tapping nodes
 * by name and then checking the mixer, the handset, the saves and the addresses handed to the
 * shell. A test starts its own game in the lobby and disposes it at the end, so tests are meant to
 * pass on nothing but what lives in statics. Restart is the means of telling a remembered choice
 * from one that only lives in memory. Popups are left with Back or with their own buttons, and
 * Until or ExpectMessage waits where the game needs some frames to answer.
 */
using Orvane.Device;
using static Orvane.Game.LobbyManager.POPUP_LIST;

namespace Orvane.Game.Tests;

public class SettingsTests
{
    [Fact]
    public void The_switches_act_at_once_and_are_remembered()
    {
        using var game = GameDriver.InLobby().Open(Popup_Option);
        // Two taps leave the switch as it was, on, so this checks that switching notifications
        // back on schedules them again.
        game.Tap("tg_notification").Tap("tg_notification");
        Assert.NotEmpty(Handset.Current.Notifications.Scheduled);
        // Music, sound and vibration are tapped once and notifications for the third time, so all
        // four go from on to off.
        game.Tap("tg_music").Tap("tg_sound").Tap("tg_vibrate").Tap("tg_notification");
        Assert.Equal((0, 0), (Audio.Mixer.GetVolume("BGM"), Audio.Mixer.GetVolume("SFX")));
        Assert.Empty(Handset.Current.Notifications.Scheduled);

        // After the restart the switches can only show what was stored, not what the earlier popup
        // held.
        game.Restart().Open(Popup_Option);
        Assert.Equal([false, false, false, false], game.All<Toggle>().Select(toggle => toggle.Value));
        game.Tap("tg_music");
        Assert.True(QuillDefines.IsPlayMusic(LobbyConfig.music_name) && Audio.Mixer.GetVolume("BGM") == 1);
    }

    [Fact]
    public void Each_language_button_rewrites_the_open_screens_and_the_choice_lasts()
    {
        // The gem shop is visited before the language changes, so the later look at its refund
        // text covers a shop that was already opened in the first language.
        using var game = GameDriver.InLobby().Open(Popup_GemShop).Back().Open(Popup_Option);
        foreach (var language in Enum.GetValues<Language>())
        {
            // Button names follow the enum, as btn_German does, except for Italian, whose button
            // is btn_Italiano.
            game.Tap("btn_language").Tap(language == Italian ? "btn_Italiano" : $"btn_{language}");
            Assert.Equal(language, GlobalOption.Instance.currentLanguage);
        }
        // The loop leaves the game in the language with the highest enum value, and the literal is
        // Polish. A language added after that one would break these expectations.
        Assert.Equal("Język", game.TextOf("btn_language"));
        Assert.Equal($"※ {QuillDefines.GetLocalization(CSV.Lobby_ShopGem_Tip_Android)}", game.Open(Popup_GemShop).TextOf("lb_refund"));
        Assert.Equal("Język", game.Restart().Open(Popup_Option).TextOf("btn_language"));
    }

    [Fact]
    public void The_tenth_click_on_the_version_reveals_a_reset_that_asks_and_then_starts_the_game_over_for_good()
    {
        using var game = GameDriver.InLobby(Saves.Stocked).Open(Popup_Option).Tap("tg_sound");
        // Saving here gives the later comparison a local and a cloud copy that both hold this
        // gold.
        game.Player.Save("Before the reset");
        var gold = game.Player.gold;
        // Nine taps must not reveal the button, even after reopening. The count outlives the
        // popup, so the single tap below is the tenth.
        Assert.False(game.Tap("btn_mod", times: 9).Back().Open(Popup_Option).Shows("btn_reset"));
        game.Tap("btn_mod").Tap("btn_reset").Until(() => NoticePopup.IsActive);
        Assert.Equal(QuillDefines.GetLocalization("Settings_ResetAsk"), NoticePopup.Instance!.noticeInfo!.msg);
        // Declining must leave both copies whole. The restart makes sure the gold is read back
        // from a save and is not just still in memory.
        game.Tap("buttonNo").Restart();
        Assert.Equal((gold, gold), (game.Saved.gold, game.Cloud?.gold));

        // All ten taps are made again, so the test does not depend on the count surviving the
        // restart. Hero selection showing up is the sign that the game began anew.
        game.Open(Popup_Option).Tap("btn_mod", times: 10).Tap("btn_reset").Tap("buttonYes").Until(() => game.Shows("Popup_SelectHero"));
        // Sound was switched off at the top, so a volume of 1 shows that the reset clears the
        // settings as well as the progress.
        Assert.Equal(1, Audio.Mixer.GetVolume("SFX"));
        // One more start proves that neither the disk nor the cloud brings the old progress back.
        game.Restart();
        Assert.Equal((0, 0), (game.Player.gold, game.Player.unit_inventory.Count));
    }

    [Fact]
    public void The_ways_to_reach_the_makers_open_a_mail_a_page_and_the_share_sheet()
    {
        using var game = GameDriver.InLobby().Open(Popup_Option);
        game.Tap("btn_contact").Tap("btn_facebook").Tap("btn_share").Until(() => game.Shows("share_close")).Tap("share_close");
        // The offer to help with translation sits in the language popup, so that has to be opened
        // first. Its mail becomes the third address.
        game.Tap("btn_language").Tap("btn_donate");

        var (mail, name) = ($"mailto:{AppSettings.Current.SupportMail}?subject=", QuillDefines.GetLocalization(CSV.Title_GameName));
        // Collection demands exactly three addresses in the order of the taps, so sharing must not
        // add one. Subject and body are escaped in the address and are unescaped here to compare
        // them as plain text.
        Assert.Collection(game.Shell.Opened.Select(address => Uri.UnescapeDataString(address.OriginalString)),
            contact => Assert.Equal($"{mail}[{name}]&body=[Locale : English, Version : {AppSettings.Current.ClientVersion}, "
                + $"OS : Android, ID : {PlayFabBase.Instance.PlayFabId}]", contact),
            page => Assert.Equal(AppSettings.Current.SocialUrl, page),
            offer => Assert.StartsWith($"{mail}[{name}]{QuillDefines.GetLocalization(CSV.Lobby_Translate_Donate)}&body=", offer));
        Assert.Single(Directory.GetFiles(Path.Combine(game.Profile, "shared"), "*.png"));
    }

    [Fact]
    public void Without_a_mail_program_or_a_browser_the_address_is_shown_to_be_copied()
    {
        using var game = GameDriver.InLobby().Open(Popup_Option);
        // The shell now refuses to open anything but still records each attempt, which is why two
        // are counted at the end.
        game.Shell.Opens = false;
        game.Tap("btn_contact");
        // The player is shown the bare mail address, without the mailto scheme, subject or body.
        Assert.Equal(AppSettings.Current.SupportMail, game.TextOf("address"));
        game.Tap("address_copy").Tap("address_close");
        Assert.Equal((AppSettings.Current.SupportMail, false), (game.Shell.Clipboard, game.Shows("address")));

        game.Tap("btn_facebook");
        Assert.Equal(new Uri(AppSettings.Current.SocialUrl).AbsoluteUri, game.TextOf("address"));
        // Back closes only the address on top and leaves the settings open beneath it.
        Assert.True(game.Back().Shows("Popup_Option"));
        Assert.False(game.Shows("address"));
        Assert.Equal(2, game.Shell.Opened.Count);
    }

    [Fact]
    public void Only_five_stars_lead_to_the_store_page()
    {
        using var game = GameDriver.InLobby().Open(Popup_RateUs);
        game.Tap("btn_star4").Tap("btn_rate").ExpectMessage(CSV.Lobby_RateUs_FeedBack).Tap("buttonOk");
        Assert.False(game.Shows("Popup_RateUs"));
        // The popup is reopened without choosing a star, so the four stars from before must not
        // carry over: it asks for a star instead of taking the rating.
        game.Open(Popup_RateUs).Tap("btn_rate").ExpectMessage(CSV.Lobby_RateUs_WantStar).Tap("buttonOk");
        Assert.Empty(game.Shell.Opened);
        game.Tap("btn_star5").Tap("btn_rate");
        Assert.StartsWith(AppSettings.Current.StorePageUrl, Assert.Single(game.Shell.Opened).AbsoluteUri);
    }

    [Fact]
    public void Consent_is_saved_only_when_given_and_leads_on_to_where_the_player_was_going()
    {
        using var game = GameDriver.InLobby(new Setup { Platform = Platform.IPhonePlayer, Language = Korean });
        // The destination is static and has to be set before consent is given, since btn_ok goes
        // on to this menu.
        PopupPrivacy.next_menu = MENU_LIST.Menu_Hero;
        // Reading the details and closing must open the Korean policy page but leave the consent
        // unset.
        game.Open(Popup_Privacy).Tap("btn_detail").Tap("btn_close");
        Assert.Equal((false, QuillDefines.privacyURL_kr), (game.Player.is_privacy, Assert.Single(game.Shell.Opened).AbsoluteUri));
        game.Open(Popup_Privacy).Tap("btn_ok");
        Assert.Equal((true, MENU_LIST.Menu_Hero), (game.Saved.is_privacy, LobbyManager.Instance!.currentMenu));
    }
}
