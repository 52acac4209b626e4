/*
 * Keeps one dictionary of texts per language, made when the first text of that language is set.
 * Reading never fails on an unknown language or key but gives an empty string, so
 * HasTranslationEntry is what tells a missing entry from an empty one. Merge writes through
 * SetTranslation, so it creates languages in the same way.
 */
namespace CorvaneModules.Localization;

/// <summary>Translations by language and key.</summary>
public sealed class TranslationStore : IEnumerable<KeyValuePair<LanguageCode, Dictionary<string, string>>>
{
    private readonly Dictionary<LanguageCode, Dictionary<string, string>> translationsByLanguage = [];

    /// <summary>
    /// An entry stored as empty, as the deserializer does for a null text, exists but does not
    /// count as translated.
    /// </summary>
    public bool IsTranslated(LanguageCode code, string key) => !string.IsNullOrWhiteSpace(GetTranslation(code, key));

    public string GetTranslation(LanguageCode code, string key) =>
        translationsByLanguage.GetValueOrDefault(code)?.GetValueOrDefault(key) ?? "";

    public void SetTranslation(LanguageCode code, string key, string translation)
    {
        if (!translationsByLanguage.TryGetValue(code, out var translations))
            translationsByLanguage[code] = translations = [];
        translations[key] = translation;
    }

    public bool HasTranslationEntry(LanguageCode code, string key) =>
        translationsByLanguage.GetValueOrDefault(code)?.ContainsKey(key) ?? false;

    /// <summary>
    /// The language stays listed even when its last key goes.
    /// </summary>
    public void RemoveTranslation(LanguageCode code, string key) =>
        translationsByLanguage.GetValueOrDefault(code)?.Remove(key);

    public void RemoveAllTranslations(string key)
    {
        foreach (var translations in translationsByLanguage.Values)
            translations.Remove(key);
    }

    /// <summary>
    /// A copy, so the caller may add languages while going through it.
    /// </summary>
    public List<LanguageCode> GetAllLanguages() => [.. translationsByLanguage.Keys];

    /// <summary>Takes over every entry of another store, replacing those with the same key.</summary>
    public void Merge(TranslationStore other)
    {
        // An empty text in the other store replaces a filled one too.
        foreach (var (code, translations) in other)
        foreach (var (key, translation) in translations)
            SetTranslation(code, key, translation);
    }

    public IEnumerator<KeyValuePair<LanguageCode, Dictionary<string, string>>> GetEnumerator() =>
        translationsByLanguage.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
