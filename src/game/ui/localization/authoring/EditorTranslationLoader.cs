using System.Diagnostics.CodeAnalysis;

namespace CorvaneModules.Localization;

/// <summary>Loads a language from the file that translators edit, a JSON object from key to text.</summary>
public sealed class EditorTranslationLoader(string? sourceFolder = null) : ITranslationLoader
{
    public bool TryLoadTranslations(LanguageCode code, [NotNullWhen(true)] out TranslationStore? store)
    {
        var path = Path.Combine(sourceFolder ?? LocalizationConstants.PATH_TO_SOURCE_DATA, $"{code}.json");
        store = File.Exists(path)
            ? TranslationStoreDeserializer.DeserializeTranslations(
                new Dictionary<string, string> { [code.ToString()] = File.ReadAllText(path) }
            )
            : null;
        return store != null;
    }
}
