namespace Orvane.Game;

/// <summary>A promoted app, as the title data describes it.</summary>
public sealed class CPIAppData
{
    public bool isActive = true;
    public string app_name = "", icon_url = "", package_id = "";

    /// <summary>The names of the languages in which the app is shown, or "Global" for all.</summary>
    public List<string>? locale = [];

    /// <summary>Gems, paid once the app is installed.</summary>
    public int reward;
}

/// <summary>The title data's list of promoted apps.</summary>
public sealed class CPIAppList
{
    /// <summary>Whether the partner service's list is used as well.</summary>
    public bool alliance;

    /// <summary>Gems for each of the partner's apps.</summary>
    public int reward;

    public List<CPIAppData?>? list = [];
}
