using Corvane;
using CorvaneModules.LiveConfiguration;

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

    [ConfigProvider("Pond")]
    private sealed class PondConfig
    {
        [JsonSerializable("name")]
        public string? Name { get; set; }

        [JsonSerializable("day")]
        public DayOfWeek Day { get; set; }

        [JsonSerializable("depth")]
        public float Depth { get; set; }

        [JsonSerializable("shores")]
        public Dictionary<string, List<PondConfig>>? Shores { get; set; }

        [JsonSerializable("extra")]
        public System.Collections.Hashtable? Extra { get; set; }
    }
}
