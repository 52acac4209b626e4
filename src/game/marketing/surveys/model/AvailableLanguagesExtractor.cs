/*
 * Reads a JSON list from the localization source folder afresh on each call, and gives an empty
 * list when the file is absent or does not hold a list.
 */
using CorvaneModules.JSON;
using CorvaneModules.Localization;

namespace CorvaneModules.Surveys;

/// <summary>For the dashboard's schema: the languages listed in the localization sources' "SupportedLanguages.json".</summary>
public static class AvailableLanguagesExtractor
{
    public static List<string> Extract()
    {
        var path = Path.Combine(
            LocalizationConstants.PATH_TO_SOURCE_DATA,
            LocalizationConstants.FILENAME_SUPPORTED_LANGUAGES + ".json"
        );
        if (!File.Exists(path) || JsonText.ParseList(File.ReadAllText(path)) is not { } list)
            return [];
        // A null entry becomes an empty string rather than being dropped.
        return [.. list.Cast<object?>().Select(entry => entry?.ToString() ?? "")];
    }
}
