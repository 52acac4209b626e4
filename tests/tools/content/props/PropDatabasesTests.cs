/*
 * Checks the prop databases that PropDatabasesGenerator derives from scenes and prop templates.
 * Tests add scenes to a rig that already holds the Bench prop; Generated builds the content and
 * runs the generator on that build, and Built picks a database out of it. Nothing is mounted, so
 * the asserts read the build's own objects and findings.
 */
using Moravel.Props;
using Orvelind.Tools.Content;
using Orvelind.Tools.Content.Props;

namespace Orvelind.Tools.Tests.Content.Props;

public sealed class PropDatabasesTests : IDisposable
{
    /// <summary>
    /// Its three looks differ on purpose: the first has no texture, the second has one, and the
    /// third has a texture and a theme.
    /// </summary>
    private const string Bench = """
        MapObjectID: {Id: Bench}
        MapProp:
          defaultVariationID: 1
          variations:
            - {id: 1, name: Neglected, pivotStates: [{Pivot: Old, Enabled: true}]}
            - {id: 2, name: Honey, texture: Icon, pivotStates: [{Pivot: New, Enabled: true}]}
            - {id: 3, name: Lantern, theme: Themes/Lantern, texture: Icon, pivotStates: [{Pivot: Lit, Enabled: true}]}
        /Old: {active: false}
        /New: {active: false}
        /Lit: {active: false}
        """;

    private readonly ContentRig content = new ContentRig()
        .With("Icon.svg", """<svg viewBox="0 0 4 4"><rect width="4" height="4"/></svg>""")
        .With("Themes/Lantern.yaml", "--- !MapTheme")
        .With("Props/Bench.yaml", Bench);

    public void Dispose() => content.Dispose();

    [Fact]
    public void TheCatalogueListsEveryPropOfTheAreasWithItsLooksAndTwoHalvesAsOne()
    {
        // North embeds the template, while South writes out a second object with the same Id and
        // only look 4. The catalogue must merge them into one Bench.
        content
            .With("North.yaml", "--- !Scene\n/North:\n  /Spot: {/Prop: Props/Bench}")
            .With(
                "South.yaml",
                "--- !Scene\n/South:\n  /Half:\n    MapObjectID: {Id: Bench}\n    MapProp: {defaultVariationID: 4, variations: [{id: 4, name: Far, pivotStates: [{Pivot: Far, Enabled: true}]}]}\n    /Far: {active: false}"
            );
        var build = Generated();

        var database = Built<PropsDatabase>(build);
        var bench = Assert.Single(database.IterateAllProps());
        Assert.Equal([1, 2, 3, 4], bench.variations.Select(variation => variation.id));
        // Looks 2 and 3, the ones with a texture, are pickable; 1 and 4 have none.
        Assert.Equal([false, true, true, false], bench.variations.Select(variation => variation.isPickable));
        Assert.Equal("Lantern", bench.variations[2].theme?.Name);
        Assert.Empty(Built<TaskPropInfoDatabase>(build).chapters);
    }

    [Fact]
    public void LooksThatShowTheSameObjectsAreReported()
    {
        // Looks A and B have different ids and names but both enable pivot X, so a player could
        // not tell them apart.
        content.With(
            "Twins.yaml",
            "--- !Scene\n/Twins:\n  /Well:\n    MapObjectID: {Id: Well}\n    MapProp: {defaultVariationID: 1, variations: [{id: 1, name: A, pivotStates: [{Pivot: X, Enabled: true}]}, {id: 2, name: B, pivotStates: [{Pivot: X, Enabled: true}]}]}\n    /X: {active: false}"
        );
        var findings = Generated().Findings.Select(finding => finding.ToString()).ToList();
        Assert.True(
            findings.Any(finding => finding.Contains("the looks A and B of the prop Well show the same objects")),
            string.Join("\n", findings)
        );
    }

    /// <summary>
    /// The generator works on the finished build and leaves its resources and findings there, so
    /// the pipeline has to run first.
    /// </summary>
    private ContentBuild Generated()
    {
        var build = ContentPipeline.Build(content.Options);
        new PropDatabasesGenerator().Generate(build);
        return build;
    }

    /// <summary>
    /// Fails unless exactly one resource has a root of this type.
    /// </summary>
    private static T Built<T>(ContentBuild build)
        where T : EngineObject => Assert.IsType<T>(Assert.Single(build.Resources, resource => resource.Root is T).Root);
}
