/*
 * Checks that the *.config.yaml files of a content tree become one JSON document, typed by the
 * records that declare the sections, and that the running game's classes can read it back. The
 * private records at the end stand for game configuration; the importer finds them because
 * ContentRig adds this test assembly to those it looks through. The tests either mount the files
 * and read the resulting TextAsset, or ask for the findings on a faulty file.
 */
using Corvane;
using CorvaneModules.JSON;
using CorvaneModules.LiveConfiguration;
using Orvelind.Testing;

namespace Orvelind.Tools.Tests.Content;

public sealed class ConfigurationImporterTests : IDisposable
{
    private readonly ContentRig content = new();

    public void Dispose() => content.Dispose();

    [Fact]
    public void SectionsFromAnyFolderBecomeOneDocument()
    {
        content
            .With("liveops/Version.config.yaml", "3")
            .With(
                "pond/Pond.config.yaml",
                "name: 007\nday: Monday\ndepth: 1.5\nshores: {north: [{name: a}]}\nextra: {on: true}"
            )
            .Mount();

        // The record's property decides how a scalar is written: 007 keeps its zeros because Name
        // is a string, and Monday becomes 1 through DayOfWeek. Sections and keys come out in
        // alphabetical order, whatever the folders or the order written.
        Assert.Equal(
            """{"Pond":{"day":1,"depth":1.5,"extra":{"on":true},"name":"007","shores":{"north":[{"name":"a"}]}},"Version":3}""",
            Resources.Load<TextAsset>("Configuration/configuration")?.Text
        );
    }

    [Theory]
    [InlineData("Pnod", "name: a", "1: unknown configuration section 'Pnod'; did you mean 'Pond'?")]
    [InlineData(
        "Pond",
        "shores:\n  north:\n    - nmae: a",
        "3: unknown key of PondConfig 'nmae'; did you mean 'name'?"
    )]
    [InlineData("Pond", "name: a\ndepth: deep", "2: expected a number (Single), not 'deep'")]
    public void MistakesAreFoundWithTheirLine(string section, string text, string finding) =>
        Assert.Equal(
            [$"content/{section}.config.yaml:{finding}"],
            content.With($"{section}.config.yaml", text).Findings()
        );

    [Fact]
    public void AFurtherSectionOfARecordIsReadApartFromTheRecordsOwn()
    {
        content
            .With("liveops/Version.config.yaml", "3")
            .With("race/Race.config.yaml", "laps: 20")
            .With("race/dash/Dash.config.yaml", "laps: 1")
            .Mount();
        // The faked scanner offers RaceConfig alone, so the factory builds nothing for the other
        // records of this assembly.
        var sections = new ConfigurationTypesCollector(
            Fake<CorvaneModules.Reflection.IAssembliesScanner>.Of(
                new() { ["GetTypes"] = _ => new[] { new CorvaneModules.Reflection.Wrappers.Type(typeof(RaceConfig)) } }
            )
        );
        var repository = new ConfigurationRepository();
        repository.Set(
            new() { Version = 3 },
            new ConfigurationFactory(sections).GenerateInstances(
                new ConfigurationData(
                    JsonText.ParseTable(Resources.Load<TextAsset>("Configuration/configuration")!.Text)!
                )
            )
        );

        // The record's type reads its own section; each further one is read by its name, and one that the
        // configuration leaves out is a record of its own with the defaults of none, not the type's section.
        Assert.Equal(
            (20, 1, 0, 20),
            (
                new ConfigGetter<RaceConfig>(repository).Get().Laps,
                new ConfigGetter<RaceConfig>(repository, "Dash").Get().Laps,
                new ConfigGetter<RaceConfig>(repository, "Sprint").Get().Laps,
                repository.GetConfig<RaceConfig>("Race").Laps
            )
        );
    }

    /// <summary>The further sections of <see cref="RaceConfig"/>.</summary>
    public static IEnumerable<string> Races => ["Dash", "Sprint"];

    /// <summary>
    /// The further section names come from the Races property, found by name. Dash has a file in
    /// the test and Sprint has none.
    /// </summary>
    [ConfigProvider("Race")]
    [ConfigSections(typeof(ConfigurationImporterTests), nameof(Races))]
    private sealed class RaceConfig
    {
        /// <summary>
        /// There is no initial value, so a section that is left out gives 0 laps.
        /// </summary>
        [JsonSerializable("laps")]
        public int Laps { get; set; }
    }

    [ConfigProvider("Pond")]
    private sealed class PondConfig
    {
        [JsonSerializable("name")]
        public string? Name { get; set; }

        [JsonSerializable("day")]
        public DayOfWeek Day { get; set; }

        [JsonSerializable("depth")]
        public float Depth { get; set; }

        /// <summary>
        /// The record contains itself, which lets one short file exercise dictionaries, lists and
        /// nested records.
        /// </summary>
        [JsonSerializable("shores")]
        public Dictionary<string, List<PondConfig>>? Shores { get; set; }

        /// <summary>
        /// An untyped table has no declared keys, so any key, such as on, is accepted and kept.
        /// </summary>
        [JsonSerializable("extra")]
        public System.Collections.Hashtable? Extra { get; set; }
    }
}
