using CorvaneModules.Foundation;
using CorvaneModules.ManagedAssetBundles;

namespace CorvaneModules.Localization;

/// <summary>What localization offers to the rest of the game.</summary>
public sealed record LocalizationSystem(ILocalizationRuntime localizationRuntime) : ISystem;

/// <summary>Loads the player's language at start-up and puts it behind <see cref="L"/>.</summary>
public sealed class LocalizationSystemBuilder(StringFormattingOptions formattingOptions)
    : SystemBuilder<LocalizationSystem>
{
    public override LocalizationSystem Build()
    {
        var formatter = new StringFormatter();
        formatter.ApplyFormatOptions(formattingOptions);
        var runtime = new LocalizationRuntime(
            BuildTranslationLoader(),
            BuildLanguageDetector(),
            new LanguageFormatterPicker(),
            formatter
        );
        runtime.AddFormatter(new ChineseWordWrappingFormatter());
        runtime.AddFormatter(new JapaneseWordWrappingFormatter());
        runtime.LoadBestFittingTranslations();
        L.SetRuntime(runtime);
        return new LocalizationSystem(runtime);
    }

    /// <summary>Has downloaded translations merged as they arrive; called once the managed bundles exist.</summary>
    public static AssetBundleHandler BuildAssetBundleHandler(
        ILocalizationRuntime runtime,
        IManagedAssetBundleManager assetBundleManager
    )
    {
        var handler = new AssetBundleHandler(assetBundleManager, runtime);
        handler.Register();
        return handler;
    }

    public static ITranslationLoader BuildTranslationLoader() => new TranslationLoader(new ResourceLoader());

    public static ILanguageDetector BuildLanguageDetector() =>
        new LanguageDetector(new ApplicationQuery(), new SystemInfoQuery());
}
