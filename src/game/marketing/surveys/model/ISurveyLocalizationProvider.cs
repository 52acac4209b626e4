namespace CorvaneModules.Surveys;

/// <summary>The player's language, by the name of its language code.</summary>
public interface ISurveyLocalizationProvider
{
    string GetCurrentLanguage();
}
