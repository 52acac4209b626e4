using JsonException = System.Text.Json.JsonException;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace CorvaneModules.Localization;

/// <summary>Reads translation files: arrays aligned with a key file in the game, key-to-text objects when authoring.</summary>
public static class TranslationStoreDeserializer
{
    public static TranslationStore DeserializeTranslationsWithKeyMap(
        IReadOnlyDictionary<string, string> filesByLanguage,
        string keyFile
    )
    {
        var store = new TranslationStore();
        var keys = JsonSerializer.Deserialize<string[]>(keyFile) ?? [];
        foreach (var (name, file) in filesByLanguage)
        {
            var code = LanguageCodeParser.ParseLanguageCodeString(name);
            foreach (var (key, translation) in keys.Zip(JsonSerializer.Deserialize<string?[]>(file) ?? []))
                store.SetTranslation(code, key, translation ?? "");
        }
        return store;
    }

    public static TranslationStore DeserializeTranslations(IReadOnlyDictionary<string, string> filesByLanguage)
    {
        var store = new TranslationStore();
        foreach (var (name, file) in filesByLanguage)
        {
            var code = LanguageCodeParser.ParseLanguageCodeString(name);
            foreach (var (key, translation) in JsonSerializer.Deserialize<Dictionary<string, string?>>(file) ?? [])
                store.SetTranslation(code, key, translation ?? "");
        }
        return store;
    }

    /// <summary>
    /// Has the framework's reader make its converters and its view of the files' arrays, which it makes on the thread
    /// of its first use: 115 methods compiled in the start's frame of builders, which reads the player's language.
    /// Safe on any thread; it reads no translation.
    /// </summary>
    public static void Prepare() => _ = JsonSerializer.Deserialize<string?[]>("[\"\", null]");

    /// <summary>Reads one language; gives nothing when either file is empty or damaged, so that the next language is tried.</summary>
    public static TranslationStore? DeserializeLanguage(LanguageCode code, string languageFile, string keyFile)
    {
        if (languageFile.Length == 0 || keyFile.Length == 0)
            return null;
        try
        {
            return DeserializeTranslationsWithKeyMap(
                new Dictionary<string, string> { [code.ToString()] = languageFile },
                keyFile
            );
        }
        catch (JsonException exception)
        {
            EngineLog.Error($"The translation files of {code} are damaged: {exception.Message}");
            return null;
        }
    }
}
