using CorvaneModules.Foundation;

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

    public static ITranslationLoader BuildTranslationLoader() => new TranslationLoader(new ResourceLoader());

    public static ILanguageDetector BuildLanguageDetector() =>
        new LanguageDetector(new ApplicationQuery(), new SystemInfoQuery());
}
