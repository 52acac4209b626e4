using CorvaneModules.Localization;
using CorvaneModules.Surveys;

namespace Moravel.Surveys.Localization;

/// <summary>The game's language as its code is spelled ("EN", "PT_BR").</summary>
public sealed class SurveyLocalizationProvider : ISurveyLocalizationProvider
{
    public string GetCurrentLanguage() => L.CurrentLanguageCode.ToString();
}
