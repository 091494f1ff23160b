/*
 * Checks the account side of the backend: opening an account by an id, linking ids, holding a
 * display name, storing texts and keeping friends. A test starts a backend, logs players in and
 * looks at the answer or error code of what they try. ErrorOf gives null where a call succeeds, so
 * accepted and refused names are compared in one form. HeldNames feeds both the test of live
 * renames and the test of PlayerName.KeyOf. Two tests change rows in the Store directly, then
 * start a second backend over the same data and log in before they check how the names were keyed
 * again.
 */
using System.Net;
using System.Text;
using Dapper;

namespace Orvane.Backend.Tests;

public sealed class AccountTests(SharedPostgres postgres) : BackendTest(postgres)
{
    /// <summary>
    /// Sends the same text through three kinds of login. The three must open three different
    /// accounts, so an id counts together with the kind of login that carries it.
    /// </summary>
    [Theory, EveryWay]
    public async Task An_id_opens_its_own_account_and_only_with_its_key(Way way)
    {
        var backend = await Start(way);
        LoginRequest[] logins =
            [new LoginWithCustomIDRequest("same"), new LoginWithAndroidDeviceIDRequest("same"), new LoginWithGameCenterRequest("same")];
        var accounts = new HashSet<string>();
        // The with expression keeps the run-time type of the record, which OperationOf needs to
        // find the operation of each login.
        foreach (var login in logins.Select(login => login with { LoginKey = Key }))
        {
            // An id that nobody has is refused in the very words of a wrong key, so that trying tells nobody which ids are taken.
            var unknown = await backend.SendAsync(Wire.OperationOf(login.GetType()), Wire.Write(login), null);
            // The account is made after the unknown id has been tried. Made earlier, that try
            // would have logged in instead of being refused.
            var created = await backend.CallAsync(login with { CreateAccount = true });
            // CreateAccount is set together with the wrong key, so the refusal also shows that the
            // flag neither opens an existing account nor makes a second one for the same id.
            var wrongKey = await backend.SendAsync(Wire.OperationOf(login.GetType()), Wire.Write(login with { CreateAccount = true, LoginKey = "another" }), null);
            Assert.Equal((HttpStatusCode.Forbidden, Encoding.UTF8.GetString(wrongKey.Body)), (unknown.Status, Encoding.UTF8.GetString(unknown.Body)));
            // Unwrap runs synchronously, so Task.Run turns what it throws into a failed task that
            // Refused can await.
            await Refused(ErrorCode.WrongLoginKey, Task.Run(() => wrongKey.Unwrap<LoginResult>()));
            Assert.Equal(created.PlayFabId, (await backend.CallAsync(login)).PlayFabId);
            Assert.True(accounts.Add(created.PlayFabId));
            // A record prints its members by default, so the key would stand in the text of a
            // request unless the request leaves it out.
            Assert.DoesNotContain(Key, login.ToString());
        }
        Assert.DoesNotContain(await Dump(), row => row.Contains(Key));
    }

    /// <summary>
    /// Linking an id again to the account that has it succeeds, while another account gets
    /// IdAlreadyLinked. A linked id asks for the login key too: with the key "another" it is
    /// refused, with the usual one it opens Ann's account.
    /// </summary>
    [Theory, EveryWay]
    public async Task A_linked_id_opens_the_same_account_and_cannot_be_taken_over(Way way)
    {
        var backend = await Start(way);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        await ann.Call(new LinkCustomIDRequest("tablet"));
        await ann.Call(new LinkCustomIDRequest("tablet"));
        await Refused(ErrorCode.IdAlreadyLinked, bob.Call(new LinkCustomIDRequest("tablet")));
        await Refused(ErrorCode.WrongLoginKey, Login(backend, "tablet", "another"));
        Assert.Equal(ann.Id, (await Login(backend, "tablet")).Id);
    }

    [Theory, EveryWay]
    public async Task A_name_has_one_owner_whatever_its_case_or_look_alike_letters_until_it_is_given_up(Way way)
    {
        // The rival is written before the backend starts. No player holds "Straw Knight", so a
        // NameTaken for its copies below can come from the rival alone.
        WriteTitle("""{ "HouseRivals": [{ "Name": "Straw Knight", "Scores": {}, "Data": {} }] }""");
        var backend = await Start(way);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        // A player holds one name at a time, so the second rename gives up the first name and Ann
        // then holds "Cope".
        await ann.Rename("Ärger O'Neil");
        await ann.Rename("Cope");
        // Cyrillic letters that copy Latin ones, full-width forms, a zero for an O and a one for an l, doubled spaces.
        foreach (var copy in new[] { "cope", "\u0421\u043E\u0440\u0435", "\uFF23\uFF4F\uFF50\uFF45", "C0pe", "straw knight", "Straw  knight" })
            Assert.Equal((copy, ErrorCode.NameTaken), (copy, await ErrorOf(bob.Rename(copy))));
        // The owner may write the held name in another case, as the name is taken from others and
        // not from its holder.
        await ann.Rename("COPE");
        await ann.Rename("勇者さま🙂");
        // The Cyrillic copy that was refused above is accepted now, because Ann's last rename has
        // freed the key that it shares with "Cope".
        await bob.Rename("\u0421\u043E\u0440\u0435");

        await ann.Call(new UpdateAvatarUrlRequest("https://example.org/ann.png"));
        // The creation time can be compared with the clock's present time because nothing in this
        // test advances the clock.
        Assert.Equal(
            new UserAccountInfo(ann.Id, Clock.GetUtcNow().UtcDateTime, new("勇者さま🙂", "https://example.org/ann.png")),
            (await ann.Call(new GetAccountInfoRequest())).AccountInfo);
    }

    // Held names of the players of several scripts, beside what others tried to take them with.
    static readonly (string Held, (string Copy, ErrorCode Error)[] Copies)[] HeldNames =
    [
        ("Iris", [("IRIS", ErrorCode.NameTaken), ("iris", ErrorCode.NameTaken), ("\u0130R\u0130S", ErrorCode.NameTaken)]),
        ("Nora Quinn", [("NORA QUINN", ErrorCode.NameTaken), ("nora  quinn", ErrorCode.NameTaken)]),
        ("Анна Орлова", [("АННА ОРЛОВА", ErrorCode.NameTaken), ("анна орлова", ErrorCode.NameTaken)]),
        ("Σωκράτης", [("ΣΩΚΡΆΤΗΣ", ErrorCode.NameTaken), ("σωκράτησ", ErrorCode.NameTaken)]),
        ("İpek Yıldız", [("İPEK YILDIZ", ErrorCode.NameTaken), ("ipek yıldız", ErrorCode.NameTaken), ("IPEK YILDIZ", ErrorCode.NameTaken)]),
        ("Straße", [("STRASSE", ErrorCode.NameTaken)]),
        ("T0P", [("top", ErrorCode.NameTaken), ("TOP", ErrorCode.NameTaken)]),

        // Characters that draw nothing, or next to nothing, inside or after the name.
        ("Papa", [
            ("Pa\u3164pa", ErrorCode.InvalidName), ("Papa\u3164", ErrorCode.InvalidName), ("Papa\u115F", ErrorCode.InvalidName),
            ("Pa\u1160pa", ErrorCode.InvalidName), ("Pap\uFFA0a", ErrorCode.InvalidName), ("Papa\u2800", ErrorCode.InvalidName),
            ("Pa\u200Apa", ErrorCode.InvalidName), ("PAPA\uFE0F", ErrorCode.InvalidName),
        ]),
        ("Zoe Bell", [("Zo\u200Ae Bell", ErrorCode.InvalidName), ("Zoe\u2009Bell", ErrorCode.InvalidName), ("Zoe\u202FBell", ErrorCode.InvalidName)]),
        ("😀😀😀", [("😀\uFE0F😀😀", ErrorCode.NameTaken), ("😀😀😀\U000E0100", ErrorCode.InvalidName)]),
        ("\u0645\u0647\u0631\u0627\u0646\u06AF\u06CC\u0632", [("\u0645\u0647\u0631\u200C\u0627\u0646\u06AF\u06CC\u0632", ErrorCode.NameTaken)]),
    ];

    /// <summary>
    /// Ann takes the held names in turn, and Bob tries the copies while she has each one. NameTaken
    /// means that the copy is a valid name with the same key, as "STRASSE" is for "Straße";
    /// InvalidName means that the copy is refused for its own characters. Bob gets no name inside
    /// the loop, so a copy cannot collide with a name of his.
    /// </summary>
    [Fact]
    public async Task A_held_name_is_held_in_every_case_and_against_copies_that_differ_by_what_draws_nothing()
    {
        var backend = await Start(Way.InProcess);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        foreach (var (held, copies) in HeldNames)
        {
            // The name stands in both tuples so that a failed assertion says which name it was
            // about.
            Assert.Equal((held, null), (held, await ErrorOf(ann.Rename(held))));
            foreach (var (copy, error) in copies)
                Assert.Equal((copy, error), (copy, await ErrorOf(bob.Rename(copy))));
        }

        // The Persian name as its writers type it, with a non-joiner after a letter that never joins forward.
        await ann.Rename("Ann");
        await bob.Rename("\u0645\u0647\u0631\u200C\u0627\u0646\u06AF\u06CC\u0632");
        await Refused(ErrorCode.NameTaken, ann.Rename("\u0645\u0647\u0631\u0627\u0646\u06AF\u06CC\u0632"));
    }

    /// <summary>
    /// Compares the key of a name with the keys of its upper and lower case forms, for held names
    /// and copies alike, including copies that are not valid names. A key in upper case must also
    /// lead back to itself.
    /// </summary>
    [Fact]
    public void A_name_is_keyed_alike_in_every_case()
    {
        // Turkish casing pairs i with İ and ı with I. "Iris" becomes "IRİS" in upper case and
        // "ıris" in lower case there, and both must still have the key of "Iris".
        var turkish = System.Globalization.CultureInfo.GetCultureInfo("tr-TR");
        foreach (var name in HeldNames.SelectMany(held => held.Copies.Select(copy => copy.Copy).Prepend(held.Held)))
        {
            var key = PlayerName.KeyOf(name);
            string[] cases = [name.ToUpperInvariant(), name.ToLowerInvariant(), name.ToUpper(turkish), name.ToLower(turkish), key.ToUpperInvariant()];
            Assert.All(cases, other => Assert.Equal((name, key), (name, PlayerName.KeyOf(other))));
        }
    }

    /// <summary>
    /// Builds a store as an older rule could have left it, with pairs of names that today's rule
    /// keys alike, and starts a new backend over it. In each pair the account made first must end
    /// up holding the shared name.
    /// </summary>
    [Theory, EveryWay]
    public async Task A_store_keyed_by_an_older_rule_is_keyed_again_and_a_shared_name_stays_with_who_came_first(Way way)
    {
        var backend = await Start(way);

        // Accounts made within one second, each pair in the order of the names' first writers; several, since ids are random.
        (string First, string Later)[] pairs = [("T0P", "TOP"), ("José", "Jose\u0301"), ("Ada", "ADA"), ("Eve", "EVE"), ("Rue", "RUE"), ("Kit", "KIT")];
        var players = new List<(Player First, Player Later)>();
        foreach (var i in Enumerable.Range(0, pairs.Length))
            players.Add((await Login(backend, $"first{i}"), await Login(backend, $"later{i}")));
        var hidden = await Login(backend, "hidden");
        await Store.WriteAsync(async db =>
        {
            // The names and keys are written past the rename rule, which would refuse the second
            // name of a pair. The keys of a pair differ, "T0P" and "TOP " for instance, so the
            // clash appears when the names are keyed again.
            foreach (var ((first, later), (firstPlayer, laterPlayer)) in pairs.Zip(players))
            {
                await db.ExecuteAsync("UPDATE players SET name = @first, name_key = @firstKey WHERE id = @id", new { first, firstKey = first, id = firstPlayer.Id });
                await db.ExecuteAsync("UPDATE players SET name = @later, name_key = @laterKey WHERE id = @id", new { later, laterKey = later + " ", id = laterPlayer.Id });
            }
            // This name ends in a character that draws nothing, which makes it the one name here
            // that the rule refuses outright.
            await db.ExecuteAsync("UPDATE players SET name = 'Papa\u3164' WHERE id = @id", new { id = hidden.Id });
            // Without this note the next backend keys the names again; with it in place, as the
            // end of the test shows, it leaves them alone.
            await db.ExecuteAsync("DELETE FROM store_notes WHERE name = 'name keys'");
        });

        Reports.Clear();
        var again = await Start(way);
        await Login(again, "newcomer");
        foreach (var ((first, later), (firstPlayer, laterPlayer)) in pairs.Zip(players))
        {
            // The players keep their tickets and change the backend alone, so the tickets must
            // also be good after a restart. The later player is refused the first one's name,
            // while the first may even take the later one's spelling, since both have the key it
            // holds.
            Assert.Equal((later, ErrorCode.NameTaken), (later, await ErrorOf((laterPlayer with { Backend = again }).Rename(first))));
            await (firstPlayer with { Backend = again }).Rename(later);
        }
        // A name that the rule refuses is taken away, and its account stays usable without a name.
        Assert.Null((await (hidden with { Backend = again }).Call(new GetAccountInfoRequest())).AccountInfo.TitleInfo.DisplayName);
        var report = Assert.Single(Reports);
        // Six pairs make twelve players on six keys, and the one refused name is counted apart
        // from them.
        Assert.Contains("12 players share 6 of them", report);
        Assert.Contains("1 that the rule refuses", report);

        // Once keyed, the store is not keyed again.
        Reports.Clear();
        await Login(await Start(way), "another");
        Assert.Empty(Reports);
    }

    /// <summary>
    /// The stored keys C0PE and COPE tell the two names apart, yet the present rule sees one name
    /// in them. After the second start it belongs to Ann, the older account, and Bob can have it
    /// once she gives it up.
    /// </summary>
    [Fact]
    public async Task Names_that_look_alike_by_the_data_of_an_older_store_are_told_apart_again_and_the_older_keeps_it()
    {
        var backend = await Start(Way.InProcess);
        var ann = await Login(backend, "ann");
        // The second between the two logins makes Ann's account the older one by its time of
        // creation.
        Clock.Advance(TimeSpan.FromSeconds(1));
        var bob = await Login(backend, "bob");
        await ann.Rename("Cope");
        await bob.Rename("Bob");
        // Bob's row is changed first and found by the name "Bob"; Ann's is found by "Cope", which
        // Bob's new name "C0pe" does not match.
        await Store.WriteAsync(db => db.ExecuteAsync("""
            UPDATE players SET name = 'C0pe', name_key = 'C0PE' WHERE name = 'Bob';
            UPDATE players SET name_key = 'COPE' WHERE name = 'Cope';
            DELETE FROM store_notes
            """));

        // Carol's login goes through the second backend, while Ann and Bob go on through the
        // first. Both backends work on the same store.
        var carol = await Login(await Start(Way.InProcess), "carol");
        await Refused(ErrorCode.NameTaken, carol.Rename("cope"));
        await Refused(ErrorCode.NameTaken, bob.Rename("Cope"));
        await ann.Rename("Ann");
        await bob.Rename("Cope");
    }

    [Fact]
    public async Task A_name_must_show_itself_and_not_pass_for_a_house_rival_and_is_kept_without_the_blanks_around_it()
    {
        // One rival has a plain name and one ends in (CPU). A copy of the plain one gives
        // NameTaken, but the other gives InvalidName, since the ending is refused whoever holds
        // the name.
        WriteTitle("""{ "HouseRivals": [{ "Name": "Straw Knight", "Scores": {}, "Data": {} }, { "Name": "Clay Doll (CPU)", "Scores": {}, "Data": {} }] }""");
        var backend = await Start(Way.InProcess);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        (string Name, ErrorCode Error)[] refused =
        [
            ("\u200B\u200B\u200B", ErrorCode.InvalidName),
            ("\u3164\u3164\u3164", ErrorCode.InvalidName),
            ("\u0301\u0301\u0301", ErrorCode.InvalidName),
            ("Ann\u200B", ErrorCode.InvalidName),
            ("\u202Enna Ann", ErrorCode.InvalidName),
            ("Ann\u2066Lee", ErrorCode.InvalidName),
            ("Ann\u2028Lee", ErrorCode.InvalidName),
            (" Al\u3000", ErrorCode.InvalidName),
            ("Wren (CPU)", ErrorCode.InvalidName),
            ("Wren (cpu) ", ErrorCode.InvalidName),
            ("Wren（ＣＰＵ）", ErrorCode.InvalidName),
            ("Wren ( CPU )", ErrorCode.InvalidName),
            ("Clay Doll (CPU)", ErrorCode.InvalidName),
            ("Wren (CPU)\uFE0F", ErrorCode.InvalidName),
            ("Straw Knight\u034F", ErrorCode.InvalidName),
            ("Ann\u17B4Lee", ErrorCode.InvalidName),
            ("Straw Knight ", ErrorCode.NameTaken),
            ("ｓｔｒａｗ ｋｎｉｇｈｔ", ErrorCode.NameTaken),

            // Letters of other scripts that copy those of the rival or of an administrator.
            ("Clay Doll (\u0421\u0420U)", ErrorCode.InvalidName),
            ("\u0410dmin", ErrorCode.InvalidName),
            ("\u0405traw Knight", ErrorCode.InvalidName),
            ("Ann 1\u0662", ErrorCode.InvalidName),

            // Joiners where no script or emoji needs them, accents stacked past what any script needs, more than 25 characters.
            ("Ann\u200DLee", ErrorCode.InvalidName),
            ("Ann\u200CLee", ErrorCode.InvalidName),
            ("\u200DAnn", ErrorCode.InvalidName),
            ("Ann 🙂\u200D", ErrorCode.InvalidName),
            ("Zed" + new string('\u0301', 22), ErrorCode.InvalidName),
            ("Zed\u0300\u0301\u0302\u0303\u0304", ErrorCode.InvalidName),
            (string.Concat(Enumerable.Repeat("🙂", 26)), ErrorCode.InvalidName),
        ];
        // Ann has no name during this loop, so NameTaken must come from a rival. Blanks are cut
        // before the length is judged: " Al" with its wide space leaves two characters, one too
        // few. "Zed" with 22 accents is exactly 25 characters long, so its accents and not its
        // length are what is refused.
        foreach (var (name, error) in refused)
            Assert.Equal((name, error), (name, await ErrorOf(ann.Rename(name))));

        string[] accepted =
        [
            "Zoe\u0308", "Ann \u2764\uFE0F", "CPU Fan", "Wren (CPX)", "Clay Doll", "Straw Knight II",
            "\u0646\u06CC\u06A9\u200C\u0646\u0627\u0645", // Persian, whose non-joiner keeps two letters apart
            "\u0915\u094D\u200D\u0937\u093F\u0924\u093F", // Devanagari, whose joiner after a virama asks for a half letter
            "👨\u200D👩\u200D👧\u200D👦 Lee", "\u2764\uFE0F\u200D🔥 Ann",
            string.Concat(Enumerable.Repeat("🙂", 13)), "Nguy\u1EC5n", "Zed\u0300\u0301\u0302\u0303", "김민준 Kim", "田中さくらサクラ",
        ];
        // These names lie just inside the limits. Thirteen emoji pass although they take 26 UTF-16
        // units, so length is not counted in those units, and four accents on one letter pass
        // where five are refused.
        foreach (var name in accepted)
            Assert.Equal((name, null), (name, await ErrorOf(ann.Rename(name))));
        // The wide space in front and the no-break space behind are cut as well, and the answer
        // gives the name as it was kept.
        Assert.Equal("Wren", (await ann.Call(new UpdateUserTitleDisplayNameRequest("\u3000 Wren\u00A0"))).DisplayName);
        Assert.Equal("Wren", (await ann.Call(new GetAccountInfoRequest())).AccountInfo.TitleInfo.DisplayName);
        await Refused(ErrorCode.NameTaken, bob.Rename("wren"));
        // The search for a friend by name cuts blanks and ignores case in the same way, or this
        // call would fail.
        await bob.Call(new AddFriendRequest(FriendTitleDisplayName: " wren "));
    }

    /// <summary>
    /// Checks that a text returns exactly as it was stored, that the last write of a key decides
    /// its value and its permission, and that an empty text is a value and not a removal.
    /// </summary>
    [Theory, EveryWay]
    public async Task Stored_texts_come_back_unchanged_and_others_see_only_the_public_ones(Way way)
    {
        const string save = """{"name":"'); DROP TABLE players; --","note":"é\u0000 \\ 🙂"}""";
        var backend = await Start(way);
        var (ann, bob) = (await Login(backend, "ann"), await Login(backend, "bob"));
        await ann.Store("SAVE", "old");
        await ann.Store("SAVE", save);
        await ann.Store("CLEARED", "");
        await ann.Store("DIARY", "shown at first");
        await ann.Store("DIARY", "secret", UserDataPermission.Private);

        Assert.Equal(new() { ["SAVE"] = save, ["CLEARED"] = "", ["DIARY"] = "secret" }, await ann.Read());
        // A private key and a missing one are both left out without an error, so Bob cannot tell
        // them apart. An unknown account, by contrast, is refused.
        Assert.Equal(new() { ["SAVE"] = save }, await bob.Read(ann.Id, ["SAVE", "DIARY", "MISSING"]));
        Assert.Empty(await bob.Read());
        await Refused(ErrorCode.AccountNotFound, bob.Read("nobody"));
    }

    /// <summary>
    /// Friendship goes one way: Ann adds Bob and Cyd, but Bob has no friend to remove.
    /// </summary>
    [Theory, EveryWay]
    public async Task A_friend_list_is_its_owners_alone_and_has_its_own_board(Way way)
    {
        var backend = await Start(way);
        var players = new List<Player>();
        foreach (var name in new[] { "Ann", "Bob", "Cyd", "Dee" })
        {
            players.Add(await Login(backend, name));
            await players[^1].Rename(name);
            // The count has already grown by the new player, so the scores are Ann 1, Bob 2, Cyd 3
            // and Dee 4.
            await players[^1].Score("N_TopFloor", players.Count);
        }
        var (ann, bob, cyd) = (players[0], players[1], players[2]);
        await ann.Call(new AddFriendRequest(bob.Id));
        await ann.Call(new AddFriendRequest(FriendTitleDisplayName: "cYD"));
        // Cyd was added by name and is refused by id, so both ways lead to the same entry.
        await Refused(ErrorCode.AlreadyFriends, ann.Call(new AddFriendRequest(cyd.Id)));
        await Refused(ErrorCode.InvalidField, ann.Call(new AddFriendRequest(ann.Id)));
        await Refused(ErrorCode.AccountNotFound, ann.Call(new AddFriendRequest("nobody")));
        await Refused(ErrorCode.NotFriends, bob.Call(new RemoveFriendRequest(ann.Id)));
        // The board holds Ann and her friends, with Cyd at position 0, Bob at 1 and Ann at 2.
        // Starting at 1 leaves out Cyd, and Dee is missing despite the best score because she is
        // no friend.
        Assert.Equal("1:Bob=2 2:Ann=1", await ann.Page(new GetFriendLeaderboardRequest("N_TopFloor", 1, 5)));

        await ann.Call(new SetFriendTagsRequest(bob.Id, ["guild", "old"]));
        await ann.Call(new RemoveFriendRequest(cyd.Id));
        var friend = Assert.Single((await ann.Call(new GetFriendsListRequest())).Friends);
        Assert.Equal((bob.Id, "Bob"), (friend.FriendPlayFabId, friend.TitleDisplayName));
        Assert.Equal(["guild", "old"], friend.Tags);
    }
}
