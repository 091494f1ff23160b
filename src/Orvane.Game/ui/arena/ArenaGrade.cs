/*
 * Reads a grade's ID as three steps to a metal, counted from zero, and derives its name and light
 * colour from that.
 */
namespace Orvane.Game;

/// <summary>How a grade of the arena is shown. Null stands for no grade.</summary>
public static class ArenaGrade
{
    const int StepsPerMetal = 3;

    static readonly string[] Metals = ["Master", "Diamond", "Platinum", "Gold", "Silver", "Bronze"];

    public static string PictureOf(string image) => $"Images/PVP/{image}";
    public static string PictureOf(PVPTable? grade) => PictureOf(grade?.Image ?? "bronze-normal");

    /// <summary>
    /// ID 4 gives metal 4 / 3 = 1, Diamond, and step 4 % 3 + 1 = 2.
    /// </summary>
    public static string NameOf(PVPTable? grade) => (int?)grade?.GetID() is { } id
        ? $"{QuillDefines.GetLocalization($"Arena_{Metals[id / StepsPerMetal]}")} {id % StepsPerMetal + 1}"
        : QuillDefines.GetLocalization("Arena_NoGrade");

    public static Color LightOf(PVPTable grade) => Palette.Metals[(int)grade.GetID() / StepsPerMetal];
}
