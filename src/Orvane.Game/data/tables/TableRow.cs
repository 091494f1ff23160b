using System.Runtime.CompilerServices;

namespace Orvane.Game;

/// <summary>One line of a design table; every public field is read from the column of the same name.</summary>
public abstract class TableRow<TSelf> : Cloneable<TSelf> where TSelf : TableRow<TSelf>
{
    public int Index;

    /// <summary>The enumeration member that a cell names, in the same letter case. A number is not a name.</summary>
    protected TEnum Member<TEnum>(string cell, [CallerArgumentExpression(nameof(cell))] string column = "") where TEnum : struct, Enum =>
        Enum.TryParse(cell, out TEnum member) && Enum.GetName(member) == cell.Trim()
            ? member
            : throw new TableException($"{typeof(TSelf).Name}, row {Index}, column {column}: \"{cell}\" is not a {typeof(TEnum).Name}.");
}
