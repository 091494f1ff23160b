/*
 * Title data, news and content are answered from title.Current alone; coupons and events also
 * write to the database. Coupons are looked up in title.Current first, and the table then records
 * which codes are used. Both writes run inside WriteAsync, which may run a change again, so they
 * touch nothing outside the database.
 */
using Dapper;

namespace Orvane.Backend;

/// <summary>What the operator offers through the title file, and the events that players report back.</summary>
sealed class TitleServices(Database database, TitleFile title, TimeProvider clock)
{
    public const int EventsKept = 100;

    public GetTitleDataResult GetData(GetTitleDataRequest request)
    {
        Require.Ids(request.Keys);
        // Null Keys makes the comparison null, which is not false, so every entry is returned; an
        // empty list returns none. Keys that are not in the data are left out without an error.
        return new(title.Current.Data.Where(entry => request.Keys?.Contains(entry.Key) != false).ToDictionary());
    }

    public GetTitleNewsResult GetNews(GetTitleNewsRequest request)
    {
        Require.Between(request.Count, 1, Require.MaxPageSize);
        // The sort is stable, so items with equal timestamps keep their order in News.
        return new([.. title.Current.News.OrderByDescending(item => item.Timestamp).Take(request.Count)]);
    }

    public GetContentDownloadUrlResult GetContent(GetContentDownloadUrlRequest request)
    {
        Require.Id(request.Key);
        return new(title.Current.Content.GetValueOrDefault(request.Key)
            ?? throw new BackendException(ErrorCode.ContentNotFound, "There is no content under this key."));
    }

    public async Task<RedeemCouponResult> RedeemAsync(string player, RedeemCouponRequest request)
    {
        // The same key serves the lookup and the stored row, so texts that CouponKey maps to one
        // key count as one coupon.
        var code = TitleContent.CouponKey(request.CouponCode);
        var items = title.Current.Coupons.GetValueOrDefault(code)
            ?? throw new BackendException(ErrorCode.CouponCodeNotFound, "There is no such coupon.");
        await database.WriteAsync(async db =>
        {
            var redemption = new { code, player, now = clock.GetUtcNow().ToUnixTimeSeconds() };
            // The code alone is the table's primary key, so one redemption by any player uses it
            // up. Zero inserted rows means it was taken; a single statement decides this, so two
            // racing requests cannot both win.
            if (await db.ExecuteAsync("INSERT INTO redeemed_coupons VALUES (@code, @player, @now) ON CONFLICT DO NOTHING", redemption) == 0)
                throw new BackendException(ErrorCode.CouponAlreadyRedeemed, "This coupon has been used.");
        });
        return new([.. items.Select(item => new GrantedItem(item))]);
    }

    /// <summary>Keeps the player's latest events only, so that nobody can fill the database by reporting.</summary>
    public Task WriteEventAsync(string player, WriteTitleEventRequest request)
    {
        Require.Id(request.EventName);
        var written = new { player, request.EventName, now = clock.GetUtcNow().ToUnixTimeSeconds(), kept = EventsKept };
        return database.WriteAsync(async db =>
        {
            // Within one second, the later of two events is the one kept.
            var row = database.RowNumber;
            // Held before inserting, so that each trim for this player sees the events committed
            // before it.
            await Database.LockPlayerAsync(db, player);
            await db.ExecuteAsync("INSERT INTO events VALUES (@player, @EventName, @now)", written);
            // With 100 events stored, the insert makes 101 and this deletes the oldest. The row
            // number is a column name, which cannot be a parameter, hence the interpolation.
            await db.ExecuteAsync($"""
                DELETE FROM events WHERE player_id = @player AND {row} NOT IN
                    (SELECT {row} FROM events WHERE player_id = @player ORDER BY written DESC, {row} DESC LIMIT @kept)
                """, written);
        });
    }
}
