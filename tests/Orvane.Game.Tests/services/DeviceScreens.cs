/*
 * Drives the game through the sheets and toasts that the device side draws, and has each one
 * inspected under a name of its own. The first test runs once per language on a single driver, so
 * every sheet must be closed before the next step can reach the game. The second starts the game
 * with its backend down and checks what the title shows.
 */
using static Orvane.Game.Quill_Platform;

namespace Orvane.Game.Tests;

public class DeviceScreens
{
    [Theory, EveryLanguage]
    public void Sheets_and_toasts(Language language)
    {
        using var game = GameDriver.InLobby(Saves.Stocked, language).Sync();
        foreach (var product in new[] { CSVData.ShopCashList[2], CSVData.ShopCashList[^1] })
        {
            // Each product's sheet is cancelled, so nothing is bought. The store goes into the
            // inspected name to tell the two sheets apart.
            EventManager.Broadcast(Quill_Common.EVENT.PurchaseItem, product.GetSKU());
            game.Inspect($"Device_Store_{product.Store}").Tap("store_cancel");
        }

        Quill_Common.Instance.PlayVideo(_ => { });
        game.Inspect("Device_Clip", settle: 2.4f).Tap("clip_skip");
        Quill_Admob.Instance.LoadInterstitialAd();
        game.Step(2);
        Quill_Admob.Instance.ShowInterstisialsBanner();
        game.Inspect("Device_Interstitial").Tap("advert_close");
        Quill_Common.Instance.SharePhoto(QuillDefines.ShareImage, QuillDefines.ShareText);
        game.Inspect("Device_Share").Tap("share_close");
        // With the shell refusing to open anything, mail and the store page fall back to a sheet
        // that shows the address. It is set back to true before the later steps.
        game.Shell.Opens = false;
        Quill_Common.Instance.SendMail();
        game.Inspect("Device_NoMailProgram").Tap("address_copy").Inspect("Device_NoMailProgram_Copied", settle: 0.3f).Tap("address_close");
        Orvane.Device.Handset.Current.Apps.OpenStorePage("org.example.orvane");
        game.Inspect("Device_NoBrowser").Tap("address_close");
        game.Shell.Opens = true;

        Quill_Admob.Instance.MakeBanner();
        Quill_Common.Instance.ScheduleLocalNotification(1, "Orvane", QuillDefines.GetLocalization(CSV.Lobby_Notification_Mission), 0);
        game.Inspect("Device_ReminderAndBanner").Pass(4);
        Assert.Equal(60, QuillDefines.banner_height);
        Quill_Admob.Instance.RemoveBanner();

        foreach (var kind in new[] { 2, 1, 0, 11, 14, 18 })
            Instance.UpdateAchievements((ACHIEVEMENT_KIND)kind);
        // Six achievements were unlocked in a row; 300 frames of 0.1 s give their toasts 30 s to
        // play out before the list opens.
        game.Inspect("Device_Unlock").Step(frames: 300, seconds: 0.1f);
        Instance.ShowAchievementsUI();
        game.Inspect("Device_Achievements").Wheel(Vector2.Zero, -10).Inspect("Device_Achievements_End").Back();
        Assert.False(game.Shows("achievements_close"));
    }

    [Fact]
    public void Title_with_a_backend_that_is_away()
    {
        using var game = new GameDriver(new() { Before = game => game.Backend.IsDown = true });
        game.Until(() => NoticePopup.IsActive).Inspect("Title_LoginError", settle: 1).Tap("buttonOk");
        // Dismissing the message does not lift the loading cover, since the login has still not
        // succeeded.
        Assert.True(LoadingUI.isActive);
    }
}
