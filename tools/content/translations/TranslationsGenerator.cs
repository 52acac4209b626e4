using System.Text.Json;
using System.Text.RegularExpressions;
using CorvaneModules.Localization;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Orvelind.Tools.Content;

/// <summary>Makes the key file, and a translation file for English and for each language in the folder Translations.</summary>
public sealed partial class TranslationsGenerator : IGenerator
{
    private const string Folder = "Translations";

    /// <summary>After the generators that may add texts.</summary>
    public int Order => 1000;

    public void Generate(ContentBuild build)
    {
        var sources = SourceTexts.Collect(build).ToList();
        var at = new Location(nameof(TranslationsGenerator), 1);
        Add(LocalizationConstants.FILENAME_KEYS, sources.Select(source => source.Key));
        Add(nameof(LanguageCode.EN), sources.Select(source => source.Value.Text));
        WriteSheetForTranslators(sources, build);

        foreach (
            var file in build.Resources.Where(file =>
                file.Root is TextAsset && ResourcePath.IsWithin(file.Path, Folder)
            )
        )
        {
            build.Guard(
                file.At,
                () =>
                {
                    var code = LanguageCodeParser.ParseLanguageCodeString(file.Root.Name);
                    if (code is LanguageCode.N or LanguageCode.EN)
                        throw file.At.Error($"'{file.Root.Name}' is not the code of a language to translate to");
                    var translations = Read(file);
                    Add(
                        code.ToString(),
                        sources.Select(source =>
                            Checked(source.Value, translations.GetValueOrDefault(source.Key, ""), file.At, build)
                        )
                    );
                }
            );
        }

        void Add(string path, IEnumerable<string> texts) =>
            build.Add(path, new TextAsset(JsonSerializer.Serialize(texts)), at);
    }

    private static Dictionary<string, string> Read(Resource file)
    {
        try
        {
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
        if (
            !string.IsNullOrWhiteSpace(translation)
            && !PlaceholdersOf(translation).SetEquals(PlaceholdersOf(source.Text))
        )
            build.Report(at, $"'{translation}' does not have the placeholders of '{source.Text}'");
        return translation;
    }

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

    [GeneratedRegex(@"(?<=\{)\d+(?=[:,}])")]
    private static partial Regex Placeholder();
}
