namespace CorvaneModules.Localization;

/// <summary>Says which language the player would like best.</summary>
public interface ILanguageDetector
{
    LanguageCode DetectLanguage();
}

/// <summary>Takes the system's language, in its regional variant where there is one for the locale's country.</summary>
public sealed class LanguageDetector(IApplicationQuery applicationQuery, ISystemInfoQuery systemInfoQuery)
    : ILanguageDetector
{
    private const string LOG_CATEGORY = "LanguageDetector";

    public LanguageCode DetectLanguage()
    {
        var language = applicationQuery.systemLanguage;
        Log.Info(LOG_CATEGORY, () => $"System Language = {language}");
        var country = systemInfoQuery.GetLocaleCountryCode();
        Log.Info(LOG_CATEGORY, () => $"Locale = {country}");

        var code = LanguageCodeParser.ParseSystemLanguage(language);
        var variant = LanguageCodeParser.ParseLanguageCodeString($"{code}_{country}");
        return variant == LanguageCode.N ? code : variant;
    }
}
