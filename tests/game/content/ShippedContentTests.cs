/*
 * Checks the built content itself: which bundles are packed with the game, which databases its
 * manifest holds, and whether the days of the story agree with them. Each test gets its own open
 * manifest from ShippedManifest and closes it in CleanUp. The tests combine file names in the
 * packed folder with databases loaded from that manifest.
 */
using CorvaneModules.Localization;
using CorvaneModules.RurezeRequiredDownloads;
using CorvaneModules.RurezeStory;
using CorvaneModules.RurezeStory.Localization;
using Moravel.Map;
using Orvelind.Testing;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Orvelind.Game.Tests;

/// <summary>What the build ships with the game and what it leaves to the service.</summary>
public sealed class ShippedContentTests : FreshStaticState
{
    /// <summary>
    /// Opening the manifest also mounts the built content, which the tests that only look into
    /// Resources.PackedFolder depend on.
    /// </summary>
    private readonly Bundle manifest = ShippedManifest.Open();

    protected override void CleanUp() => manifest.Unload(destroyLoaded: false);

    [Fact]
    public void TheGameShipsTheLevelsTheManifestAndTheFirstThreeDaysAndLeavesTheWardrobeToTheService()
    {
        var packed = Directory
            .GetFiles(Resources.PackedFolder, "*" + Bundle.Extension)
            .Select(Path.GetFileNameWithoutExtension)
            .ToList();
        Assert.Contains("ContentManifest", packed);
        Assert.Contains("ExternalAssets_Levels_Main", packed);
        Assert.Contains("ExternalAssets_Levels_Bonus", packed);
        // The prefix "StoryTasks-" is 11 characters long, so the range 11..13 takes the two digits
        // of the day after it. A missing day, a fourth one or a second bundle for the same day
        // would all break the equality.
        Assert.Equal(
            ["01", "02", "03"],
            packed
                .Where(name => name!.StartsWith("StoryTasks-", StringComparison.Ordinal))
                .Select(name => name![11..13])
                .Order()
        );
        Assert.DoesNotContain(
            packed,
            name =>
                name!.StartsWith("Wardrobe", StringComparison.Ordinal)
                || name.StartsWith("Outfits_", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// One case per asset, so a failure names the missing one and its message lists the paths that
    /// the manifest does hold.
    /// </summary>
    [Theory]
    [InlineData("StorylineDatabase")]
    [InlineData("TaskInfoDatabase")]
    [InlineData("TaskIconDatabase")]
    [InlineData("RurezeLocalizationBundleDatabase")]
    [InlineData("DialogCharacterDatabase")]
    [InlineData("TaskPropInfoDatabase")]
    [InlineData("PropsDatabase")]
    [InlineData("MapsDatabase")]
    [InlineData("RootObjectsDatabase")]
    [InlineData("ChapterBoundsDatabase")]
    [InlineData("MapTileDatabase_Main")]
    [InlineData("MapCollisionsAsset_Main")]
    [InlineData("MapAreaSceneDatabase_Main")]
    [InlineData("RequiredDownloadsDatabase")]
    [InlineData("ManifestRevisionAsset")]
    [InlineData("AssetBundleUrlDatabase")]
    public void TheManifestHoldsEveryDatabaseThatTheGameReadsFromIt(string name) =>
        Assert.True(
            manifest.Contains(name),
            $"{name} is not in the manifest: {string.Join(", ", manifest.AssetPaths)}"
        );

    [Fact]
    public void EveryAreaThatTheServiceBringsIsFetchedBeforeTheFirstDayThatOpensIt()
    {
        var areas = manifest.Load<MapAreaSceneDatabase>("MapAreaSceneDatabase_Main")!.AreaScenes;
        var required = manifest.Load<RequiredDownloadsDatabase>("RequiredDownloadsDatabase")!;
        // The list starts at zero, so byDay[0] holds the areas of day 1 and byDay[6] those of day
        // 7.
        var byDay = Enumerable
            .Range(1, 7)
            .Select(day => required.AreaNamesOf(new StorylineChapter("Main", day)).ToList())
            .ToList();
        // Checked in both directions: a required name has to belong to a known area, and an area
        // that is not forced into a local bundle has to be required by some day. Without the first
        // check a misspelt name would go unnoticed.
        Assert.All(byDay.SelectMany(names => names), name => Assert.Contains(areas, area => area.AreaName == name));
        Assert.All(
            areas.Where(area => !area.ForceLocalBundle),
            area => Assert.Contains(byDay, names => names.Contains(area.AreaName))
        );
        // A day needs what the days before it opened, so that a player who arrives late has the whole garden.
        for (var day = 1; day < byDay.Count; day++)
            Assert.Subset(byDay[day].ToHashSet(), byDay[day - 1].ToHashSet());
    }

    [Fact]
    public void EachDayBringsItsOwnTextsUnderTheContextsThatTheGameAsksForAndTheFirstThreeShipWithTheGame()
    {
        var database = manifest.Load<RurezeLocalizationBundleDatabase>(nameof(RurezeLocalizationBundleDatabase))!;
        // Only the packed folder is searched, so the count of three proves that the texts of the
        // later days are not shipped.
        var packed = Directory.GetFiles(Resources.PackedFolder, "Chapter_*" + Bundle.Extension);
        Assert.Equal(3, packed.Length);
        for (var day = 1; day <= 7; day++)
            Assert.Equal($"Chapter_{day:D2}", database.GetAssetIdentifier("Main", day)!.GetFilenameId());

        // Single fails unless exactly one packed file belongs to day 1.
        var first = Bundle.FromFile(
            packed.Single(file => Path.GetFileName(file).StartsWith("Chapter_01-", StringComparison.Ordinal))
        )!;
        var reader = new AssetBundleReader(first);
        // Keys.json and EN.json are parallel lists: the text at a position belongs to the key at
        // the same position.
        var keys = JsonSerializer.Deserialize<List<string>>(reader.GetTextAssetContents("Keys.json"))!;
        var english = JsonSerializer.Deserialize<List<string>>(reader.GetTextAssetContents("EN.json"))!;
        // The lists are already plain strings in memory, so the bundle can be closed before they
        // are compared.
        first.Unload(destroyLoaded: false);
        // Zip pairs by position and stops at the shorter list, and ToDictionary throws if a key
        // occurs twice.
        var texts = keys.Zip(english).ToDictionary();
        var title = new StorylineChapter("Main", 1).TaskTitleContext;
        // The key is generated from the English source text together with its context, so a title
        // stored under another context would not be found.
        Assert.Equal("Fix mailbox", texts[SourceInfoKeyGenerator.GenerateKey("Fix mailbox", title)]);
        Assert.Contains(texts.Values, text => text.Length > 40);
        // The first day's bundle must not carry this text, which guards against one bundle holding
        // the texts of several days.
        Assert.DoesNotContain("Raise the arch", texts.Values);
    }
}
