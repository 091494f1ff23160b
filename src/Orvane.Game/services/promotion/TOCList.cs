namespace Orvane.Game;

/// <summary>The partner service's answer.</summary>
public sealed class TOCList
{
    public List<TOCData?>? list;
}

/// <summary>An app of the partner service.</summary>
public sealed class TOCData
{
    public string AppName = "", Package = "", Icon = "", Featured = "0";
    public int Result;
}
