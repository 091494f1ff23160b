using System.CommandLine;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Orvane.Engine;
using Orvane.Game;
using static Orvane.Game.QuillDefines.LEADER_BOARD;

namespace Orvane.Tools;

/// <summary><c>rivals</c>: makes the house rivals anew from the tables and writes them into the title file. The same tables give the same rivals.</summary>
static class RivalsCommand
{
    const string Section = "HouseRivals";

    /// <summary>Live players of each stage, whose median the table shows.</summary>
    const int Players = 15;

    public static Command Create()
    {
        Command command = new("rivals", "Make the house rivals from the tables; run it whenever they have been tuned.");
        command.SetAction(_ => Run());
        return command;
    }

    static void Run()
    {
        (Assets.Root, Rng.Source) = (Repository.PathOf("assets"), new(1));
        CSVData.LoadDataAll();
        var rivals = Roster.Make();
        var path = Repository.PathOf("assets", "Backend", "title.json");
        File.WriteAllBytes(path, WithSection(File.ReadAllBytes(path), $"[\n    {string.Join(",\n    ", rivals.Select(ToJson))}\n  ]"));

        QuillDefines.LEADER_BOARD[] shown = [N_TopTeamPower, N_PVP, N_TopFloor, N_TopBoss, N_TopBossDamage, N_TopSecretCard, N_TopTower2];
        Console.WriteLine($"{"",-22}{string.Concat(shown.Select(board => $"{board,16}"))}{"arena seconds",16}");
        var ladder = new Ladder(rivals);
        foreach (var rival in rivals)
        {
            var (power, team) = Ladder.Rung(rival);
            var scores = string.Concat(shown.Select(board => $"{rival.Scores.GetValueOrDefault(board),16:N0}"));
            Console.WriteLine($"{rival.Save.display_name,-22}{scores}{ladder.Fights(team, power, self: team),16:0.#}");
        }
        // Players too are dealt their heroes and items at random, so each of these is the median of several.
        foreach (var (name, growth, heroes) in new[] { ("A first hero", 0.0, 1), ("Four new heroes", 0.0, UnitCenter.tower_max), ("The strongest team", 1.0, UnitCenter.tower_max) })
        {
            var players = Enumerable.Range(0, Players).Select(_ => Player(growth, heroes)).ToList();
            var (power, seconds) = (PacingCommand.Median(players.Select(player => (double)player.Power)), PacingCommand.Median(players.Select(player => ladder.Fights(player.Team, player.Power))));
            Console.WriteLine($"{name,-22}{power,16:N0}{new string(' ', 16 * (shown.Length - 1))}{seconds,16:0.#}");
        }
    }

    /// <summary>A live player at that stage of growth, with only the first heroes of its team.</summary>
    static (UnitData Team, int Power) Player(double growth, int heroes)
    {
        UserData.Instance.ResetData();
        Outfitter.Equip(growth, isShortHanded: false);
        var team = UserData.Instance.team_tower[..heroes];
        return (PVPConfig.GetTeamTotal(UserData.Instance, team), UnitCenter.GetMyTeamPower(team));
    }

    static string ToJson(Rival rival)
    {
        // What a new player's save holds anyway need not be written.
        var (save, blank) = (JsonNode.Parse(rival.Save.ToJson())!.AsObject(), JsonNode.Parse(new SaveData().ToJson())!.AsObject());
        foreach (var (name, _) in blank.Where(member => JsonNode.DeepEquals(member.Value, save[member.Key])))
            save.Remove(name);
        save[nameof(SaveData.pvp_version)] = "$season";
        return JsonSerializer.Serialize(new
        {
            Name = rival.Save.display_name,
            Scores = rival.Scores.Where(score => score.Value > 0).ToDictionary(),
            Data = new JsonObject { [QuillDefines.SaveKey] = save },
        });
    }

    /// <summary>Replaces the list of rivals and leaves every other byte of the operator's file as it is.</summary>
    static byte[] WithSection(byte[] title, string list)
    {
        var reader = new Utf8JsonReader(title, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        while (reader.Read())
        {
            if (reader is not { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 } || !reader.ValueTextEquals(Section))
                continue;
            reader.Read();
            var start = (int)reader.TokenStartIndex;
            reader.Skip();
            return [.. title[..start], .. Encoding.UTF8.GetBytes(list), .. title[(int)reader.BytesConsumed..]];
        }
        throw new InvalidDataException($"The title file has no \"{Section}\".");
    }
}
