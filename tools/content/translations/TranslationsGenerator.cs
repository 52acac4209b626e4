/*
 * Writes the texts to translate as parallel JSON arrays: entry n of the key file, of the English
 * file and of each language file belong together. Generate collects the general texts and the
 * chapters' texts, writes one sheet of both for translators, and then reads the translation files,
 * which are dictionaries from key to text. Each dictionary serves twice, for the general file of
 * its language and later for the chapter bundles, so AddChapterBundles must run after the loop
 * that fills the list of languages.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using CorvaneModules.AutomaticAssetBundles;
using CorvaneModules.Localization;
using CorvaneModules.RurezeActions;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Orvelind.Tools.Story;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Orvelind.Tools.Content;

/// <summary>
/// Makes the key file, and a translation file for English and for each language in the folder Translations. The texts
/// of each story chapter, its task titles and the lines of its scripts, go into a bundle of that chapter instead, which
/// travels as the chapter's tasks do, so that a day from the service brings its own texts.
/// </summary>
public sealed partial class TranslationsGenerator : IGenerator
{
    private const string Folder = "Translations";
    private const string ChapterFolder = "ChapterTexts";

    /// <summary>After the generators that may add texts.</summary>
    public int Order => 1000;

    public void Generate(ContentBuild build)
    {
        // Made a list once, since its order is what ties the arrays together. Anything that
        // reorders or filters one array must do the same to the others.
        var sources = SourceTexts.Collect(build).ToList();
        var at = new Location(nameof(TranslationsGenerator), 1);
        var chapters = ChapterTexts(build);
        Add(LocalizationConstants.FILENAME_KEYS, sources.Select(source => source.Key));
        Add(nameof(LanguageCode.EN), sources.Select(source => source.Value.Text));
        WriteSheetForTranslators([.. sources, .. chapters.SelectMany(chapter => chapter.Texts)], build);
        var languages = new List<(LanguageCode Code, Dictionary<string, string> Texts)>();

        foreach (
            var file in build.Resources.Where(file =>
                file.Root is TextAsset && ResourcePath.IsWithin(file.Path, Folder)
            )
        )
        {
            // The guard wraps one file, and the language is listed only after its file was read,
            // so a file that fails to parse adds nothing to the chapter bundles either.
            build.Guard(
                file.At,
                () =>
                {
                    var code = LanguageCodeParser.ParseLanguageCodeString(file.Root.Name);
                    // The name of the file gives the language. English is refused because its file
                    // is already made from the sources above, under the same path.
                    if (code is LanguageCode.N or LanguageCode.EN)
                        throw file.At.Error($"'{file.Root.Name}' is not the code of a language to translate to");
                    var translations = Read(file);
                    languages.Add((code, translations));
                    // The sequence is lazy, so Checked runs, and reports, while Add serializes it.
                    // A key without a translation gives an empty string rather than being left
                    // out, which would shift all later entries.
                    Add(
                        code.ToString(),
                        sources.Select(source =>
                            Checked(source.Value, translations.GetValueOrDefault(source.Key, ""), file.At, build)
                        )
                    );
                }
            );
        }

        AddChapterBundles(build, chapters, languages, at);

        void Add(string path, IEnumerable<string> texts) =>
            build.Add(path, new TextAsset(JsonSerializer.Serialize(texts)), at);
    }

    private sealed record Chapter(
        StorylineChapter Key,
        string TasksBundle,
        List<KeyValuePair<string, SourceInfo>> Texts
    );

    /// <summary>Each chapter's texts under the contexts that the game translates them in.</summary>
    private static List<Chapter> ChapterTexts(ContentBuild build)
    {
        // Without a task database there are no chapters, and AddChapterBundles then adds no
        // localization database.
        if (build.Find<TaskInfoDatabase>(nameof(TaskInfoDatabase)) is not { } tasks)
            return [];
        var chapters = new List<Chapter>();
        foreach (var key in tasks.tasksInChapters.Select(entry => entry.StorylineChapter))
        {
            // Must come out equal to the bundle name that the task templates carry, since the
            // query below finds a chapter's tasks by that name alone. The chapter number has at
            // least two digits: 3 becomes 03.
            var bundle =
                new AssetIdentifier(
                    StoryImporter.TaskBundleKey,
                    key.StorylineId,
                    key.Chapter.ToString("D2", CultureInfo.InvariantCulture)
                ).GetFilenameId() + Bundle.Extension;
            var store = new SourceInfoStore();
            var templates = build
                .Resources.Where(resource => resource.Bundle == bundle)
                .Select(resource => (resource.Root as SceneObject)?.Get<MapTask>())
                .OfType<MapTask>()
                .OrderBy(task => task.Y);
            foreach (var task in templates)
            {
                var name = task.SceneObject.Name;
                // The title takes index 0 and the lines start from 1, so a task's title sorts
                // before its lines.
                store.AddSourceInfo(new(task.Title, key.TaskTitleContext) { SortingValue = Sorting(key, name, 0) });
                var context = $"{key.Key}/{name}";
                var lines = task.IterateActionTypes<MapAction>().Where(action => action is IMapActionLocalizable);
                // The index counts every localizable action, also those passed over for want of
                // letters. Lines "Hi", "..." and "Bye" therefore get 001 and 003.
                foreach (var (index, action) in lines.Index())
                    if (TextOf(action) is { Length: > 0 } text && text.Any(char.IsLetter))
                        store.AddSourceInfo(new(text, context) { SortingValue = Sorting(key, name, index + 1) });
            }
            chapters.Add(new(key, bundle, [.. store]));
        }
        return chapters;

        // Padding to three digits keeps the order right when compared as text: 002 comes before
        // 010.
        static string Sorting(StorylineChapter key, string task, int index) =>
            string.Format(CultureInfo.InvariantCulture, "{0}/{1}/{2:D3}", key.Key, task, index);
    }

    /// <summary>
    /// Null means that the action has no text known here; the caller skips it as it does an empty
    /// one. A new kind of localizable action needs a case here, or its text is left out without a
    /// report.
    /// </summary>
    private static string? TextOf(MapAction action) =>
        action switch
        {
            IMapActionDialog dialog => dialog.Text,
            MapActionSpeak speak => speak.Text,
            MapActionMessage message => message.message,
            _ => null,
        };

    private static void AddChapterBundles(
        ContentBuild build,
        List<Chapter> chapters,
        List<(LanguageCode Code, Dictionary<string, string> Texts)> languages,
        Location at
    )
    {
        if (chapters.Count == 0)
            return;
        var database = new RurezeLocalizationBundleDatabase();
        foreach (var (key, tasksBundle, texts) in chapters)
        {
            var id = new AssetIdentifier(key.Key);
            // Takes over whether the chapter's tasks bundle is packed, so that texts and tasks are
            // delivered in the same way. The tasks bundle must already be defined.
            var bundle = build.Bundles.Define(id, build.Bundles[tasksBundle].IsPacked, at);
            database.Add(id);
            var folder = $"{ChapterFolder}/{id.GetFilenameId()}";
            Add(LocalizationConstants.FILENAME_KEYS, texts.Select(text => text.Key));
            Add(nameof(LanguageCode.EN), texts.Select(text => text.Value.Text));
            // The same dictionaries as for the general files, looked up by the chapter's keys.
            // Here too a missing translation becomes an empty string, to keep the arrays aligned.
            foreach (var (code, translations) in languages)
                Add(code.ToString(), texts.Select(text => translations.GetValueOrDefault(text.Key, "")));

            // Named as the game looks for them in a chapter's bundle.
            void Add(string name, IEnumerable<string> list) =>
                build.Add($"{folder}/{name}.json", new TextAsset(JsonSerializer.Serialize(list)), at, bundle);
        }
        build.Add(nameof(RurezeLocalizationBundleDatabase), database, at, BundleCatalog.Manifest);
    }

    private static Dictionary<string, string> Read(Resource file)
    {
        try
        {
            // A file holding just null deserializes to null and counts as having no translations.
            return JsonSerializer.Deserialize<Dictionary<string, string>>(((TextAsset)file.Root).Text) ?? [];
        }
        catch (System.Text.Json.JsonException error)
        {
            throw (file.At with { Line = (int)(error.LineNumber ?? 0) + 1 }).Error(
                "expected an object from keys to texts"
            );
        }
    }

    // A placeholder that the source lacks would throw when the game formats the text.
    private static string Checked(SourceInfo source, string translation, Location at, ContentBuild build)
    {
        // Compares sets, so order and repetition are free: "{1}: {0}" suits "{0} of {1}", while
        // "{0}" alone is reported. A blank translation counts as not done yet and passes. The text
        // is returned unchanged even after a report.
        if (
            !string.IsNullOrWhiteSpace(translation)
            && !PlaceholdersOf(translation).SetEquals(PlaceholdersOf(source.Text))
        )
            build.Report(at, $"'{translation}' does not have the placeholders of '{source.Text}'");
        return translation;
    }

    /// <summary>
    /// Goes straight to the output folder instead of into the build as an asset. The keys must be
    /// unique over general and chapter texts together, because ToDictionary throws on a duplicate.
    /// </summary>
    private static void WriteSheetForTranslators(List<KeyValuePair<string, SourceInfo>> sources, ContentBuild build)
    {
        var sheet = sources.ToDictionary(
            source => source.Key,
            source => new
            {
                source.Value.Text,
                source.Value.Context,
                File = source.Value.SortingValue,
            }
        );
        OutputFile.Write(
            Path.Combine(build.Options.Output, $"{LocalizationConstants.FILENAME_SOURCE_INFO_STORE}.json"),
            JsonSerializer.SerializeToUtf8Bytes(sheet, new JsonSerializerOptions { WriteIndented = true })
        );
    }

    private static HashSet<string> PlaceholdersOf(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Value)];

    /// <summary>
    /// Matches only the number, without braces or format: "{0:N2}" and "{0}" both give 0, so a
    /// translation may format a value differently.
    /// </summary>
    [GeneratedRegex(@"(?<=\{)\d+(?=[:,}])")]
    private static partial Regex Placeholder();
}
