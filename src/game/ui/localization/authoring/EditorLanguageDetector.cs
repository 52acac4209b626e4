namespace CorvaneModules.Localization;

/// <summary>Gives the language that an author has chosen to work in.</summary>
public sealed class EditorLanguageDetector(IEditorPreferencesQuery editorPreferencesQuery) : ILanguageDetector
{
    public LanguageCode DetectLanguage() =>
        (LanguageCode)
            editorPreferencesQuery.GetInt(
                LocalizationConstants.EDITOR_PREF_KEY_LANGUAGE,
                (int)LocalizationConstants.DEFAULT_LANGUAGE
            );
}
