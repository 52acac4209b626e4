/*
 * Keeps one current language and everything that depends on it: the translation store, the cached
 * formatters and the culture of the StringFormatter. LoadBestFittingTranslations fills the store
 * at boot, and UpdateTranslations later merges a downloaded bundle into it. Both walk the same
 * priority list and switch language through SetCurrentLanguage. Get then looks a text up for the
 * current language and runs it through that language's formatters.
 */
namespace CorvaneModules.Localization;

/// <summary>Picks the player's language, and translates and formats source texts for it.</summary>
public sealed class LocalizationRuntime(
    ITranslationLoader translationLoader,
    ILanguageDetector languageDetector,
    ILanguageFormatterPicker languageFormatterPicker,
    StringFormatter stringFormatter
) : ILocalizationRuntime
{
    private const string LOG_CATEGORY = "Localization";

    /// <summary>
    /// Null until a load or a bundle succeeds; Get then works with the source texts alone.
    /// </summary>
    private TranslationStore? translationStore;
    /// <summary>
    /// A cache for the current language, where null means fetch again. Whatever changes the
    /// language or the set of formatters must clear it.
    /// </summary>
    private List<ILanguageFormatter>? currentLanguageFormatters;

    public LanguageCode CurrentLanguageCode { get; private set; }
    public StringFormatter StringFormatter => stringFormatter;

    public string Get(string sourceText, string context)
    {
        var key = SourceInfoKeyGenerator.GenerateKey(sourceText, context);
        // A text without a translation falls back to the source text, which still passes through
        // the formatters below.
        var text =
            translationStore?.IsTranslated(CurrentLanguageCode, key) == true
                ? translationStore.GetTranslation(CurrentLanguageCode, key)
                : sourceText;
        currentLanguageFormatters ??= languageFormatterPicker.GetFormattersForLanguage(CurrentLanguageCode);
        foreach (var formatter in currentLanguageFormatters)
            text = formatter.ApplyFormatting(text);
        return text;
    }

    public void LoadBestFittingTranslations()
    {
        // The first language that loads wins. If none does, the store and the current language
        // stay as they were.
        foreach (var code in GetLanguagePriority())
        {
            if (!translationLoader.TryLoadTranslations(code, out var store))
                continue;
            translationStore = store;
            SetCurrentLanguage(code);
            return;
        }
    }

    public void UpdateTranslations(IAssetBundleReader reader)
    {
        Log.Info(LOG_CATEGORY, () => "Received asset bundle");
        // With the priorities PT_BR, PT, EN and PT as current language, a bundle with PT_BR
        // switches the game to it, one with PT is merged, and one with only EN changes nothing.
        foreach (var code in GetLanguagePriority())
        {
            if (TryRead(reader, code) is { } downloaded)
            {
                Log.Info(LOG_CATEGORY, () => $"Loaded language from asset bundle: {code}");
                SetCurrentLanguage(code);
                (translationStore ??= new()).Merge(downloaded);
                return;
            }
            // A bundle that lacks the player's language must not move the whole game to a worse one.
            if (code == CurrentLanguageCode)
                return;
        }
    }

    public void AddFormatter(ILanguageFormatter formatter)
    {
        languageFormatterPicker.AddFormatter(formatter);
        currentLanguageFormatters = null;
    }

    /// <summary>
    /// Changes language, formatters and culture together, so that texts and numbers match. It loads
    /// no translations: texts that the store lacks for this code come out as source texts.
    /// </summary>
    public void SetCurrentLanguage(LanguageCode code)
    {
        CurrentLanguageCode = code;
        currentLanguageFormatters = null;
        stringFormatter.SetCulture(code);
        Log.Info(LOG_CATEGORY, () => $"Loaded language {code}");
    }

    /// <summary>
    /// Detects the language anew on each call, so a later bundle follows the system language of
    /// that moment.
    /// </summary>
    public List<LanguageCode> GetLanguagePriority()
    {
        var desired = languageDetector.DetectLanguage();
        Log.Info(LOG_CATEGORY, () => $"System LanguageCode {desired}");
        var priority = LanguagePrioritiser.CreatePriorityList(desired);
        Log.Info(LOG_CATEGORY, () => $"Language priorities {LanguagesToString(priority)}");
        return priority;
    }

    public static string LanguagesToString(IEnumerable<LanguageCode> codes) => string.Join(",", codes);

    /// <summary>
    /// Null tells the caller to try the next language. For DE the bundle is asked for DE.json,
    /// which is deserialized together with the shared keys file.
    /// </summary>
    private static TranslationStore? TryRead(IAssetBundleReader reader, LanguageCode code) =>
        reader.Contains($"{code}.json")
            ? TranslationStoreDeserializer.DeserializeLanguage(
                code,
                reader.GetTextAssetContents($"{code}.json"),
                reader.GetTextAssetContents($"{LocalizationConstants.FILENAME_KEYS}.json")
            )
            : null;
}
