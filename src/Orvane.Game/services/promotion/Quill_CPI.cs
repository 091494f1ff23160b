/*
 * Loads promoted apps when title data arrives and offers those that can be shown.
 * ResponseTitleData reads the maker's list and, if it allows the partner, starts a download that
 * fills the second list; Adopt filters both and fetches their icons. An app appears only once its
 * icon has landed in icon_texture_dic, so the lists grow over several frames. CheckPackageResult
 * listens to the same answers as the rows, and reports installed apps to analytics and the
 * partner.
 */
using Orvane.Device;

namespace Orvane.Game;

/// <summary>Keeps the lists of promoted apps, the maker's own and a partner's, with their icons.</summary>
public sealed class Quill_CPI : Component
{
    /// <summary>CPI is the title data's list, TOC the partner service's.</summary>
    public enum KIND { CPI, TOC }

    public const string key = "CPI";

    const string MakerId = "larkfield", EveryLanguage = "Global";

    /// <summary>By package id.</summary>
    public readonly Dictionary<string, Texture> icon_texture_dic = [];

    readonly string toc_url = $"{AppSettings.Current.PartnerServiceUrl}GetList.php?";
    List<CPIAppData> cpi_data_list = [], toc_data_list = [];
    /// <summary>
    /// The kind last asked for through GetActiveList, which sets it as a side effect;
    /// CheckPackageResult credits the partner only while it is TOC.
    /// </summary>
    KIND current_kind;
    bool is_toc;
    int reward;

    public static Quill_CPI Instance { get; private set; } = null!;

    public bool IsActive => PlayFabBase.Instance.IsLogin && (cpi_data_list.Exists(IsShown) || toc_data_list.Exists(IsShown));

    /// <summary>
    /// Prefers the partner's list once it has entries, even if none of them can be shown yet.
    /// </summary>
    public List<CPIAppData> GetActiveList() => GetActiveList(is_toc && toc_data_list.Count > 0 ? KIND.TOC : KIND.CPI);

    /// <summary>The apps that are meant for the chosen language and whose icons have arrived.</summary>
    public List<CPIAppData> GetActiveList(KIND kind) => ((current_kind = kind) == KIND.TOC ? toc_data_list : cpi_data_list).FindAll(IsShown);

    protected override void OnCreate() => Instance = this;

    protected override void OnFirstFrame()
    {
        EventManager.AddListener(QuillAOS_Utility.EVENT.CHECK_PACKAGE_RESULT, CheckPackageResult);
        EventManager.AddListener(PlayFabBase.RESPONSE_EVENT.GetTitleData, ResponseTitleData);
    }

    /// <summary>
    /// An app with a null locale is hidden, and so is one whose icon failed to load.
    /// </summary>
    bool IsShown(CPIAppData app) => app is { isActive: true, locale: { } languages }
        && (languages.Contains(EveryLanguage) || languages.Contains($"{GlobalOption.Instance.selectLanguage}"))
        && icon_texture_dic.ContainsKey(app.package_id);

    void ResponseTitleData()
    {
        // Missing or unreadable data leaves the present lists as they are.
        if (PlayFabCenter.titleDataList?.GetValueOrDefault(key) is not { } text
            || !DataJson.TryRead(text, DataJson.Default.CPIAppList, out var promoted) || promoted == null)
            return;
        cpi_data_list = Adopt(promoted.list ?? []);
        (reward, is_toc) = (promoted.reward, promoted.alliance);
        // The reward has to be set before this, because SerializeTOC copies it into each partner
        // app.
        if (is_toc)
            Run(IE_GetTOC());
        else
            toc_data_list = [];
    }

    /// <summary>Keeps the apps that name a package, and sends for the icons that are missing.</summary>
    List<CPIAppData> Adopt(IEnumerable<CPIAppData?> apps)
    {
        // Null entries go too, so the rest of the class can use package_id as a dictionary key.
        var named = apps.OfType<CPIAppData>().Where(app => !string.IsNullOrEmpty(app.package_id)).ToList();
        foreach (var app in named.Where(app => !icon_texture_dic.ContainsKey(app.package_id)))
            Run(IE_WebImage(app.package_id, app.icon_url));
        return named;
    }

    IEnumerable<Wait> IE_WebImage(string package_id, string url)
    {
        var download = Downloads.Icon(url);
        yield return Wait.Until(() => download.IsCompleted);
        // Title data that arrives again during a download can fetch the same icon twice; the first
        // one stays, since rows may show it, and the spare is disposed of.
        if (download.Result is { } icon && !icon_texture_dic.TryAdd(package_id, icon))
            icon.Dispose();
    }

    IEnumerable<Wait> IE_GetTOC()
    {
        var download = Downloads.Text(PartnerAddress("GetList_V2"));
        yield return Wait.Until(() => download.IsCompleted);
        // Asked again because newer title data may have switched the partner off during the
        // download, and its emptied list must stay empty.
        if (is_toc && download.Result is { Length: > 0 } text)
            SerializeTOC(text);
    }

    void SerializeTOC(string text)
    {
        DataJson.TryRead(text, DataJson.Default.TOCList, out var answer);
        // Partner apps are given Korean as their only language, so another chosen language hides
        // them all. An answer without a list empties the partner's list.
        toc_data_list = Adopt((answer?.list ?? []).OfType<TOCData>().Select(app => new CPIAppData
        {
            app_name = app.AppName,
            icon_url = app.Icon,
            package_id = app.Package,
            locale = [nameof(GlobalOption.Language.Korean)],
            reward = reward,
        }));
    }

    void CheckPackageResult(string package_id, bool is_success)
    {
        // Only an installed app counts; an answer of "not installed" is reported to nobody.
        if (!is_success)
            return;
        if (current_kind == KIND.TOC && toc_data_list.Exists(app => app.package_id == package_id))
            SetPointTOC(package_id);
        Handset.Current.Analytics.SendEvent(key, package_id, "", -1);
    }

    /// <summary>
    /// Nobody waits for the reply, so a failed report goes unnoticed and is not repeated.
    /// </summary>
    void SetPointTOC(string package_id) => _ = Downloads.Text($"{PartnerAddress("SetPoint")}&Package={Uri.EscapeDataString(package_id)}");

    /// <summary>
    /// The address already ends in "?", so callers add further fields with "&amp;". Values are
    /// escaped to keep a "&amp;" inside them from starting a new field.
    /// </summary>
    string PartnerAddress(string type) => $"{toc_url}Type={type}&ID={MakerId}"
        + $"&MyPackage={Uri.EscapeDataString(Quill_Common.Instance.bundleIdentifier)}&User={Uri.EscapeDataString(PlayFabBase.Instance.PlayFabId)}";
}
