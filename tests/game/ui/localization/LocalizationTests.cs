/*
 * Checks which language is picked, how downloaded translations replace it, and how numbers, dates,
 * countdowns and East Asian texts are formatted. Start resets all static state, sets the system
 * culture, provides the key list and the shipped languages as resources, and only then builds the
 * runtime. The tests read the outcome through the static L, and feed later translations in through
 * UpdateTranslations with a Download.
 */
using System.Globalization;
using CorvaneModules.Localization;
using Orvelind.Testing;
using static CorvaneModules.Localization.TimeFormatOptions;

namespace Orvelind.Game.Tests;

public sealed class LocalizationTests : FreshStaticState
{
    /// <summary>
    /// A translation file is an array matched to these keys by position: first "Play" with no
    /// context, then "Play" in the context "theatre".
    /// </summary>
    private static readonly string Keys =
        $"""["{SourceInfoKeyGenerator.GenerateKey("Play", "")}", "{SourceInfoKeyGenerator.GenerateKey("Play", "theatre")}"]""";

    [Theory]
    [InlineData("pt-BR", "PT_BR PT EN", LanguageCode.PT_BR)]
    [InlineData("pt-BR", "PT EN", LanguageCode.PT)]
    [InlineData("de-AT", "DE EN", LanguageCode.DE)]
    [InlineData("zh-TW", "ZH_HANS ZH_HANT", LanguageCode.ZH_HANT)]
    [InlineData("fr", "DE EN", LanguageCode.EN)]
    [InlineData("", "", LanguageCode.N)]
    public void TheBestShippedLanguageIsLoaded(string culture, string shipped, LanguageCode expected)
    {
        Start(culture, shipped.Split(' '));

        Assert.Equal(expected, L.CurrentLanguageCode);
    }

    [Fact]
    public void ABundleMovesToABetterLanguageButNeverToAWorseOne()
    {
        var runtime = Start("de-DE", "EN");

        runtime.UpdateTranslations(new Download("DE", """["Spielen", " "]"""));
        runtime.UpdateTranslations(new Download("EN", """["Go"]"""));

        // German suits the culture best, so the later English bundle is ignored. The blank second
        // entry counts as untranslated, and L.Get falls back to the source text "Play".
        Assert.Equal(
            (LanguageCode.DE, "Spielen", "Play"),
            (L.CurrentLanguageCode, L.Get("Play"), L.Get("Play", "theatre"))
        );
        Assert.Equal("1 234 567", L.FormatNumber(1234567));
        Assert.Equal("24.12.2026", L.FormatDateTimeAsShortData(new DateTime(2026, 12, 24)));
    }

    [Fact]
    public void ADownloadNeedsNoShippedLanguageAndADamagedOneChangesNothing()
    {
        var runtime = Start("de-DE");

        runtime.UpdateTranslations(new Download("DE", """["Spielen"]"""));
        // The JSON breaks off inside a string; the translations loaded before it must survive.
        runtime.UpdateTranslations(new Download("DE", """["Spi"""));

        Assert.Equal("Spielen", L.Get("Play"));
    }

    [Theory]
    [InlineData(0, None, "over")]
    [InlineData(59, None, "00:00:59")]
    [InlineData(59, HideHoursIfZero, "00:59")]
    [InlineData(172799, None, "1 day")]
    [InlineData(172800, None, "2 days")]
    [InlineData(86400, DetailedDaysFormatting, "1d")]
    [InlineData(90000, DetailedDaysFormatting, "1d 1h")]
    [InlineData(90000, All, "25:00:00")]
    public void Countdowns(int seconds, TimeFormatOptions options, string expected)
    {
        Start("en-US", "EN");

        // Days are rounded down: 172799 is one second short of two days and gives "1 day". 90000
        // seconds are a day and an hour, or 25 hours when the days are not split off.
        Assert.Equal(expected, L.FormatSecondsAsColumnSeparated(seconds, "over", options));
    }

    [Theory]
    [InlineData("zh", "一二三四五", "一二三四\r五")]
    [InlineData("zh", "一二三四。五", "一二三四。\r五")]
    [InlineData("zh", "一二abc三四", "一二abc三\r四")]
    [InlineData("ja", "あいうえーおか", "あいうえーお\rか")]
    public void EastAsianTextsGetBreakMarks(string culture, string text, string expected)
    {
        Start(culture, "ZH", "JA");

        // No key exists for these texts, so L.Get returns the source itself with a \r as the break
        // mark. The mark falls after the fourth character of plain text, but later where a full
        // stop, Latin letters or a long vowel mark intervene.
        Assert.Equal(expected, L.Get(text));
    }

    private static ILocalizationRuntime Start(string culture, params string[] shipped)
    {
        // Only the languages named here may be shipped: a test before this one may have left others provided.
        StaticState.ResetAll();
        Application.SystemCulture = new CultureInfo(culture);
        Resources.Provide("Keys", new TextAsset(Keys));
        // The tables are empty, since only a language's presence matters here; every text falls
        // back to its source.
        foreach (var language in shipped)
            Resources.Provide(language, new TextAsset("[]"));
        return new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build().localizationRuntime;
    }

    private sealed class Download(string language, string file) : IAssetBundleReader
    {
        public bool Contains(string assetName) => assetName == $"{language}.json";

        /// <summary>
        /// Any name other than the language's own file is answered with the key list, so a bundle
        /// brings its keys along.
        /// </summary>
        public string GetTextAssetContents(string assetName) => Contains(assetName) ? file : Keys;
    }
}
