using System.Diagnostics.CodeAnalysis;

namespace CorvaneModules.Localization;

/// <summary>A source of the translations of one language.</summary>
public interface ITranslationLoader
{
    bool TryLoadTranslations(LanguageCode code, [NotNullWhen(true)] out TranslationStore? store);
}

/// <summary>Loads the translations that ship with the game.</summary>
public sealed class TranslationLoader(IResourcesLoader resourcesLoader) : ITranslationLoader
{
    public bool TryLoadTranslations(LanguageCode code, [NotNullWhen(true)] out TranslationStore? store)
    {
        store = TranslationStoreDeserializer.DeserializeLanguage(
            code,
            resourcesLoader.LoadTextAssetContents(code.ToString()),
            resourcesLoader.LoadTextAssetContents(LocalizationConstants.FILENAME_KEYS)
        );
        return store != null;
    }
}
