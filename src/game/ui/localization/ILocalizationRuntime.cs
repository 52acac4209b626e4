namespace CorvaneModules.Localization;

/// <summary>Holds the player's language and the translations loaded for it.</summary>
public interface ILocalizationRuntime
{
    LanguageCode CurrentLanguageCode { get; }
    StringFormatter StringFormatter { get; }

    /// <summary>Merges the best translations that a downloaded bundle holds.</summary>
    void UpdateTranslations(IAssetBundleReader reader);
    string Get(string sourceText, string context);

    /// <summary>Loads the best translations that ship with the game.</summary>
    void LoadBestFittingTranslations();
    void AddFormatter(ILanguageFormatter formatter);
}
