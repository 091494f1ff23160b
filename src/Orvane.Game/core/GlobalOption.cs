namespace Orvane.Game;

/// <summary>The language service: it loads the texts, remembers the chosen language and announces every switch.</summary>
public sealed class GlobalOption : Component
{
    /// <summary>Each name is a column of the localisation table.</summary>
    public enum Language
    {
        English, Korean, Japanese, ChineseSimplified, ChineseTraditional, Portuguese, French, Turkish, Spanish, Russian, Italian, German, Polish,
    }

    public enum Event { Localize }

    const string LocaleKey = "Locale";

    /// <summary>The language asked for; it comes into force at the next frame.</summary>
    public Language selectLanguage;

    public static GlobalOption Instance { get; private set; } = null!;

    public Language currentLanguage { get; private set; }

    public void ChangeLocalize(Language language)
    {
        currentLanguage = selectLanguage = language;
        SettingsStore.Current.SetString(LocaleKey, language.ToString());
        Localization.Language = language.ToString();
        EventManager.Broadcast(Event.Localize);
    }

    protected override void OnCreate()
    {
        if (Instance is { IsDestroyed: false })
            return;
        Instance = this;
        foreach (var table in Assets.List("CSV/Localization", ".csv"))
            Localization.Merge(Assets.ReadText(table)!);
        ChangeLocalize(Parse(SettingsStore.Current.GetString(LocaleKey)) ?? Parse(App.SystemLanguage) ?? Language.English);
    }

    protected override void OnFrame()
    {
        if (selectLanguage != currentLanguage)
            ChangeLocalize(selectLanguage);
    }

    static Language? Parse(string name) => Enum.GetNames<Language>().Contains(name) ? Enum.Parse<Language>(name) : null;
}
