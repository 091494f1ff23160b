/*
 * Finds on-screen labels whose numbers break the grouping rule that a table sets for them. Faults
 * takes nodes, matches each component against the rows of Labels by type, reads the label through
 * reflection, strips its markup and tests the remaining text with the regex for that rule. Each
 * breach comes back as a sentence, so an empty result means that no checked label broke its rule.
 * The result is lazy: nothing is inspected until the caller enumerates it, and labels are read as
 * they stand then.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Orvane.Game.Tests;

/// <summary>
/// Which labels print their numbers with thousands separators and which print them plain. Amounts of currency and
/// statistics group; prices in the shops, floors, levels, points and combat stats are plain numbers.
/// </summary>
public static partial class NumberFormats
{
    /// <summary>
    /// Grouped forbids a bare run of four or more digits and Plain forbids a comma before three
    /// digits, so a number under 1000 satisfies both.
    /// </summary>
    public enum Digits { Grouped, Plain }

    /// <summary>
    /// Label is the name of the field in Owner that holds the label, so renaming that field means
    /// changing its row too. The rule belongs to the pair, not to the name: lb_price is plain in
    /// GoldItem and grouped in PopupRaidReset.
    /// </summary>
    public static readonly (Type Owner, string Label, Digits Digits)[] Labels =
    [
        (typeof(TeamUI), "lb_statistics", Digits.Plain),
        (typeof(FloorUI), "lb_floor", Digits.Plain),
        (typeof(TowerRewardItem), "lb_key_reward", Digits.Plain),
        (typeof(TowerRewardItem), "lb_gold_reward", Digits.Grouped),
        (typeof(DamageItem), "lb_damage", Digits.Grouped),
        (typeof(PopupBless), "lb_point", Digits.Plain),
        (typeof(StatUPItem), "lb_base", Digits.Grouped),
        (typeof(StatUPItem), "lb_equipments", Digits.Grouped),
        (typeof(StatUPItem), "lb_final", Digits.Grouped),
        (typeof(PopupDefeat), "lb_gem", Digits.Plain),
        (typeof(PopupDefeat), "lb_owned", Digits.Grouped),
        (typeof(RaidMenu_Main), "lb_boss_level", Digits.Plain),
        (typeof(PopupRaidResult), "lb_floor", Digits.Plain),
        (typeof(PopupRaidResult), "lb_damage", Digits.Grouped),
        (typeof(PopupRaidResult), "lb_remain_hp", Digits.Grouped),
        (typeof(PopupRaidResult), "lb_gold", Digits.Grouped),
        (typeof(PopupPVPResult), "lb_point_get", Digits.Plain),
        (typeof(PopupPVPResult), "lb_point_total", Digits.Grouped),
        (typeof(LobbyMenu_Main), "lb_best_floor", Digits.Plain),
        (typeof(LobbyMenu_Tower), "lb_auto_cost_1", Digits.Plain),
        (typeof(LobbyMenu_Tower), "lb_auto_cost_2", Digits.Plain),
        (typeof(LobbyMenu_Tower), "lb_best_floor", Digits.Plain),
        (typeof(LobbyMenu_Tower), "lb_topplayer_score", Digits.Plain),
        (typeof(LobbyMenu_Tower), "lb_stats_monster_count", Digits.Grouped),
        (typeof(LobbyMenu_Tower), "lb_stats_challenge_count", Digits.Grouped),
        (typeof(LobbyMenu_Tower), "lb_stats_totalgold_count", Digits.Grouped),
        (typeof(LobbyMenu_PVP), "lb_rune_price", Digits.Plain),
        (typeof(LobbyMenu_PVP), "lb_rune_reward", Digits.Plain),
        (typeof(LobbyMenu_PVP), "lb_stats_point", Digits.Plain),
        (typeof(LobbyMenu_PVP), "lb_stats_winlose", Digits.Plain),
        (typeof(LobbyMenu_PVP), "lb_topplayer_score", Digits.Plain),
        (typeof(LobbyMenu_PVP), "lb_charge_gem", Digits.Plain),
        (typeof(PVPPlayerInfo), "lb_point", Digits.Grouped),
        (typeof(RankingRewardInfo), "lb_point", Digits.Plain),
        (typeof(RankingRewardInfo), "lb_rune", Digits.Plain),
        (typeof(LobbyMenu_Raid), "lb_raid_stage", Digits.Plain),
        (typeof(LobbyMenu_Raid), "lb_topplayer_score", Digits.Plain),
        (typeof(LobbyMenu_Raid), "lb_reward_text", Digits.Grouped),
        (typeof(LobbyMenu_Raid), "lb_raid_hp", Digits.Grouped),
        (typeof(LobbyMenu_Card), "lb_shield_count", Digits.Plain),
        (typeof(SecretCardItem), "lb_shield", Digits.Plain),
        (typeof(SummonListItem), "lb_cost_gold", Digits.Plain),
        (typeof(SummonListItem), "lb_cost_gem", Digits.Plain),
        (typeof(GoldItem), "lb_price", Digits.Plain),
        (typeof(StoneItem), "lb_price", Digits.Plain),
        (typeof(GoldItem), "lb_count", Digits.Grouped),
        (typeof(StoneItem), "lb_count", Digits.Grouped),
        (typeof(GoldItem), "lb_bonus", Digits.Grouped),
        (typeof(ChangeShopItem), "lb_price", Digits.Plain),
        (typeof(ChangeShopItem), "lb_count", Digits.Grouped),
        (typeof(DailyItem), "lb_reward", Digits.Plain),
        (typeof(MissionItem), "lb_count", Digits.Plain),
        (typeof(MissionItem), "lb_reward", Digits.Grouped),
        (typeof(PopupReward), "lb_amount", Digits.Grouped),
        (typeof(PackagePopup), "lb_gem", Digits.Grouped),
        (typeof(PackagePopup), "lb_gold", Digits.Grouped),
        (typeof(PopupRaidReset), "lb_price", Digits.Grouped),
        (typeof(PopupLevelUpHero), "lb_cost", Digits.Grouped),
        (typeof(PopupEvolutionHero), "lb_cost", Digits.Grouped),
        (typeof(PopupEquipmentsUpgrade), "lb_upinfo", Digits.Plain),
        (typeof(PopupEquipmentsUpgrade), "lb_cost_stone", Digits.Grouped),
        (typeof(PopupEquipmentsUpgrade), "lb_cost_gold", Digits.Grouped),
        (typeof(PopupProfile), "lb_statistics", Digits.Plain),
    ];

    /// <summary>The labels of the table that are on screen, with the text they draw, where it breaks their rule.</summary>
    public static IEnumerable<string> Faults(IEnumerable<Node> shown)
    {
        foreach (var component in shown.SelectMany(node => node.Components))
        {
            // Types derived from Owner match as well, and one component can match several rows,
            // one for each of its labels.
            foreach (var (_, name, digits) in Labels.Where(row => row.Owner.IsInstanceOfType(component)))
            {
                // Hidden and empty labels are skipped, and so is a row whose field is not found or
                // does not hold a Label, since LabelOf then gives null.
                if (LabelOf(component, name) is not { ActiveInHierarchy: true, Text: not "" } label)
                    continue;
                // Markup goes first because a colour code made only of digits, such as [123456],
                // would read as an ungrouped number.
                var text = Markup().Replace(label.Text, "");
                // In 1,234 the match is the whole number, but in 12,345,678 it is 2,345, so the
                // message quotes the full text beside it.
                if (digits == Digits.Plain && Separated().Match(text) is { Success: true } grouped)
                    yield return $"{component.GetType().Name}.{name} groups {grouped.Value} in \"{text}\", which is a plain number";
                // 12345 is reported, while 12,345 passes because no run in it reaches four digits.
                // Digits after a point or a colon, or before a colon, are left alone, so 1.2345
                // passes.
                if (digits == Digits.Grouped && Ungrouped().Match(text) is { Success: true } plain)
                    yield return $"{component.GetType().Name}.{name} prints {plain.Value} in \"{text}\" without thousands separators";
            }
        }
    }

    /// <summary>
    /// FieldOf climbs the base types one by one because reflection on a derived type does not
    /// return the private fields of its bases.
    /// </summary>
    static Label? LabelOf(Component component, string name) => FieldOf(component.GetType(), name)?.GetValue(component) as Label;

    /// <summary>The field of that name, declared on the type or on a base.</summary>
    public static FieldInfo? FieldOf(Type? type, string name) => type == null ? null
        : type.GetField(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) ?? FieldOf(type.BaseType, name);

    /// <summary>A digit, a separator and three digits: a number that was grouped.</summary>
    [GeneratedRegex(@"\d,\d{3}(?!\d)")]
    private static partial Regex Separated();

    /// <summary>Four digits or more in a row, other than in a time or a version.</summary>
    [GeneratedRegex(@"(?<![\d.:])\d{4,}(?![\d:])")]
    private static partial Regex Ungrouped();

    /// <summary>
    /// Only six hex digits or a lone hyphen in brackets are removed; other bracketed text, such as
    /// [1500], stays and is checked as a number.
    /// </summary>
    [GeneratedRegex(@"\[([0-9A-Fa-f]{6}|-)\]")]
    private static partial Regex Markup();
}
