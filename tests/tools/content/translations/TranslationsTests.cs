/*
 * Checks how texts are gathered from source code and content, and how German translations are
 * matched to them. Generate writes DE.json, builds the content and runs TranslationsGenerator; the
 * real TranslationLoader then reads the results through BuiltTexts.
 */
using CorvaneModules.Localization;
using Orvelind.Tools.Content;

namespace Orvelind.Tools.Tests.Content;

public sealed class TranslationsTests : IDisposable
{
    /// <summary>
    /// The source file lies beside the content folder, not in it. Joined literals count as one
    /// text, but L.Get(name) has no literal to collect. Of the labels, '42' and the one marked
    /// dontLocalize must stay out.
    /// </summary>
    private readonly ContentRig content = new ContentRig()
        .With(
            "../src/Shop.cs",
            """L.Get("Buy {0} \"seeds\""); L._("Long " + "text"); L.Get("Play", "theatre"); L.Get(name);"""
        )
        .With(
            "Menu.yaml",
            "size: 99\n/A: {label: Play}\n/B: {label: '42'}\n/C: {label: Ada, UILabel: {dontLocalize: true}}"
        );

    public void Dispose() => content.Dispose();

    [Fact]
    public void GermanReachesTheTextsOfCodeAndContent()
    {
        var build = Generate(
            ("Play", "Spielen"),
            ("theatrePlay", "Schauspiel"),
            ("Buy {0} \"seeds\"", "Kaufe {0} Samen")
        );
        var loader = new TranslationLoader(new BuiltTexts(build));

        Assert.True(loader.TryLoadTranslations(LanguageCode.EN, out var english));
        // Play appears twice because the one with the context theatre is a text of its own, keyed
        // by context and text together as theatrePlay.
        Assert.Equal(["Buy {0} \"seeds\"", "Long text", "Play", "Play"], english.Single().Value.Values);
        Assert.True(loader.TryLoadTranslations(LanguageCode.DE, out var german));
        // A text without a translation stays in its place as an empty string.
        Assert.Equal(["Kaufe {0} Samen", "", "Schauspiel", "Spielen"], german.Single().Value.Values);
    }

    [Fact]
    public void ATranslationWithOtherPlaceholdersIsReported() =>
        Assert.Contains(
            Generate(("Buy {0} \"seeds\"", "Kaufe {1}")).Findings,
            finding => finding.ToString().Contains("placeholders")
        );

    /// <summary>
    /// Translations are keyed by the hash of their source text. The German text goes into the JSON
    /// unescaped, so it must contain no quotes or backslashes.
    /// </summary>
    private ContentBuild Generate(params (string Source, string Text)[] german)
    {
        var members = german.Select(entry =>
            $"\"{SourceInfoKeyGenerator.GetTextHash(entry.Source)}\": \"{entry.Text}\""
        );
        var build = ContentPipeline.Build(
            content.With("Translations/DE.json", $"{{{string.Join(',', members)}}}").Options
        );
        new TranslationsGenerator().Generate(build);
        return build;
    }

    /// <summary>
    /// Lets the loader read straight from the build, without mounting; a file that was not built
    /// reads as empty.
    /// </summary>
    private sealed class BuiltTexts(ContentBuild build) : IResourcesLoader
    {
        public string LoadTextAssetContents(string fileName) => build.Find<TextAsset>(fileName)?.Text ?? "";
    }
}
