/*
 * Holds the file names, folders and default language on which the code that writes and the code
 * that reads localization data must agree. The file names carry no extension; LocalizationRuntime,
 * for one, adds ".json" itself.
 */
namespace CorvaneModules.Localization;

/// <summary>Names shared by the localization runtime and the tools that prepare its files.</summary>
public static class LocalizationConstants
{
    public const string EDITOR_PREF_KEY_LANGUAGE = "Corvane_Editor_Localization_Language";
    /// <summary>
    /// Ends each list from LanguagePrioritiser, and is what EditorLanguageDetector falls back on
    /// when no preference is stored.
    /// </summary>
    public const LanguageCode DEFAULT_LANGUAGE = LanguageCode.EN;
    public const string FILENAME_ARCHIVE_POSTFIX = "_Archive";
    public const string FILENAME_SOURCE_INFO_STORE = "SourceInfoStore";
    public const string FILENAME_MANUAL_INFO_STORE = "ManualInfoStore";
    public const string FILENAME_KEYS = "Keys";
    public const string FILENAME_SUPPORTED_LANGUAGES = "SupportedLanguages";
    public const string FILENAME_WHITELIST_POSTFIX = "_Whitelist";
    public const string FILENAME_DO_NOT_TRACK = "DoNotTrack";
    public const string ASSET_BUNDLE_ID = "LocalizedTranslations";

    /// <summary>
    /// The folders are properties, so InstallPath is read on use and not when the class is
    /// initialised.
    /// </summary>
    public static string PATH_TO_SOURCE_DATA => Path.Combine(Application.InstallPath, "[Localization]/Sources");
    public static string PATH_TO_RUNTIME_DATA =>
        Path.Combine(Application.InstallPath, "[Localization]/Runtime/Resources");
    public static string PATH_TO_EDITOR_DATA => Path.Combine(Application.InstallPath, "[Localization]/Editor");
}
