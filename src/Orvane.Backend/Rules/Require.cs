/*
 * Each check ends in That, which alone throws, and returns nothing when the field passes. Ids
 * combines the others: Between for the count, then Id for each entry. Messages name the field by
 * the source text of the caller's argument, unless the caller gives a label.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Orvane.Backend;

/// <summary>Checks of a request's fields, which refuse with <see cref="ErrorCode.InvalidField"/> and never repeat the value.</summary>
static class Require
{
    public const int MaxPageSize = 100;
    const int MaxIdLength = 200;
    const int MaxListLength = 100;

    static readonly SearchValues<char> IdCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789_-.:/+=@");

    public static void That([DoesNotReturnIf(false)] bool holds, string message)
    {
        if (!holds)
            throw new BackendException(ErrorCode.InvalidField, message);
    }

    /// <summary>An id, key or name that a program chose, as opposed to text that a person typed.</summary>
    public static void Id(string? value, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        // Null and empty fail the length pattern, so the character search only sees a text of 1 to
        // 200 characters.
        if (value is not { Length: > 0 and <= MaxIdLength } || value.AsSpan().ContainsAnyExcept(IdCharacters))
            That(false, $"{NameOf(field)} must be 1 to {MaxIdLength} letters, digits or any of _-.:/+=@.");
    }

    public static void Ids(IReadOnlyCollection<string>? values, [CallerArgumentExpression(nameof(values))] string field = "")
    {
        // A null list counts as 0 and passes, so callers must still handle null; 101 entries are
        // refused before any is looked at.
        Between(values?.Count ?? 0, 0, MaxListLength, $"The number of {NameOf(field)}");
        foreach (var value in values ?? [])
            Id(value, $"Each of {NameOf(field)}");
    }

    public static void Between(int value, int min, int max, [CallerArgumentExpression(nameof(value))] string field = "")
    {
        if (value < min || value > max)
            That(false, $"{NameOf(field)} must be from {min} to {max}.");
    }

    /// <summary>
    /// "request.Keys" becomes "Keys"; without a dot LastIndexOf gives -1, so the text is kept from
    /// index 0.
    /// </summary>
    static string NameOf(string expression) => expression[(expression.LastIndexOf('.') + 1)..];
}
