namespace Orvane.Game;

/// <summary>Points at the facade whose version a release raises; it has no behaviour.</summary>
public sealed class Quill_VersionUpdate : Component
{
    public Quill_Common? quill_common;
}
