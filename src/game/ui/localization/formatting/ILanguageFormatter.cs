namespace CorvaneModules.Localization;

/// <summary>Rewrites every text of the languages that it applies to.</summary>
public interface ILanguageFormatter
{
    bool DoesApplyToLanguage(LanguageCode code);
    string ApplyFormatting(string value);
}
