namespace CorvaneModules.Surveys;

/// <summary>
/// The translation whose language is exactly the player's, even an empty one, else the source text. A regional
/// language does not fall back to its base: "EN" does not serve "EN_GB".
/// </summary>
public sealed class LocalizedStringGetter(ISurveyLocalizationProvider localizationProvider) : ILocalizedStringInfoGetter
{
    public string GetLocalizedString(LocalizedString? localizedString)
    {
        if (localizedString == null)
            return "";
        var language = localizationProvider.GetCurrentLanguage();
        foreach (var item in localizedString.LocalizedValues ?? [])
            if (string.Equals(item.Language, language, StringComparison.Ordinal))
                return item.Text ?? "";
        return localizedString.Original ?? "";
    }
}
