namespace Orvane.Device;

/// <summary>A text from the localisation table, with what goes in place of its {0}.</summary>
public sealed record Phrase(string Key, string Value = "")
{
    public override string ToString() => string.Format(Localization.Get(Key), Value);
}
