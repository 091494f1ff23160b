/*
 * Checks what the game tells the player through scheduled reminders and title news. Each test
 * starts from a synced lobby game, moves its clock or feeds in a news item, then reads the
 * handset's schedule, the open popup or the addresses passed to the shell. The conditions for
 * showing a news item travel as JSON in its title.
 */
using Orvane.Device;

namespace Orvane.Game.Tests;

public class NoticeTests
{
    [Fact]
    public void Reminders_are_set_for_the_missions_and_for_the_first_unused_coupon()
    {
        using var game = GameDriver.InLobby(save => save.use_coupon = ["MAPLY"]).Sync();
        QuillDefines.isActiveCoupon = true;
        var today = new DateTimeOffset(Time.Now.Date, TimeSpan.Zero);
        // The coupon reminder, number 2, goes by clock minutes: 23:29:59 gives 60 seconds,
        // 23:30:40 gives 0 and 23:31:00 gives none. The mission reminder, number 1, is set in
        // whole seconds, and is left out with 10 seconds to go but set with 10.5.
        foreach (var (time, missionsLeft, expected) in new[]
        {
            ("23:29:59", 10.5, "1 in 10, 2 in 60"), ("23:30:40", 10, "2 in 0"), ("23:31:00", 500, "1 in 500"),
        })
        {
            game.Clock.SetUtcNow(today + TimeSpan.Parse(time));
            game.Player.mssion_remain_time = missionsLeft;
            // Each call must replace the earlier schedule, or reminders of the previous case would
            // turn up in the string.
            QuillDefines.AddNotification();
            Assert.Equal(expected, string.Join(", ", Scheduled.Select(note => $"{note.Id} in {(note.Due - Time.UtcNow).TotalSeconds}")));
            Assert.All(Scheduled.Where(note => note.Id == 2), note => Assert.Contains("VEXO", note.Message));
        }

        game.Clock.Advance(TimeSpan.FromSeconds(500));
        Assert.True(game.Step(3).Shows("toast"));
        Assert.Empty(Scheduled);
        game.Player.is_notification = false;
        QuillDefines.AddNotification();
        Assert.Empty(Scheduled);
    }

    [Fact]
    public void News_is_shown_to_those_it_is_meant_for_once_or_once_a_day()
    {
        using var game = GameDriver.InLobby().Sync();
        (string Title, bool Today, bool Tomorrow)[] items =
        [
            ("{}", true, true),
            ("""{"Show":1,"Platform":"Android","Locale":"English"}""", true, false),
            ("""{"Platform":"IPhonePlayer"}""", false, false),
            ("""{"Locale":"Korean"}""", false, false),
            ($$"""{"Locale":"Korean","UserId":"{{PlayFabBase.Instance.PlayFabId}}"}""", true, true),
            ("A plain headline", false, false),
        ];
        // An empty object returns each day, while one with Show 1 appears once. A matching UserId
        // overrides the wrong Locale, and a title that is not JSON is not shown.
        Assert.Equal(items.Select(item => item.Today), items.Select(item => Shown(item.Title)));
        Assert.DoesNotContain(items, item => Shown(item.Title));
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(items.Select(item => item.Tomorrow), items.Select(item => Shown(item.Title)));

        bool Shown(string title)
        {
            QuillDefines.ShowTitleNews(new(NewsId: title, default, title, "Hello"));
            var shown = NoticePopup.IsActive;
            // An open popup would count as shown for the next item, so it is closed first.
            if (shown)
                game.Tap("buttonOk");
            return shown;
        }
    }

    [Fact]
    public void Only_a_web_address_in_the_news_is_opened()
    {
        using var game = GameDriver.InLobby().Sync();
        // On Unix, .NET reads a bare path as an absolute file address, so a test for an absolute
        // address would not be enough.
        foreach (var url in new[] { "file:///etc/passwd", "/bin/sh", "mailto:a@example.org", "https://example.org/fair" })
        {
            QuillDefines.ShowTitleNews(new(url, default, $$"""{"URL":"{{url}}"}""", "Hello"));
            game.Tap("buttonYes");
        }
        Assert.Equal([new("https://example.org/fair")], game.Shell.Opened);
    }

    static IReadOnlyList<Notification> Scheduled => Handset.Current.Notifications.Scheduled;
}
