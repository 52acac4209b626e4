/*
 * Checks the repository's content files against each other, so that a scheduled season and the
 * configuration it depends on cannot drift apart unseen. One test decodes the season entries of
 * features.json and hands each to the metadata validator, together with id sets that regular
 * expressions gather from the store, pet and wardrobe files. The other test compares two life
 * counts read from configuration. Read loads all these texts from under the repository root, so a
 * changed file layout can fail the tests just as a changed value can.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CorvaneModules.SeasonPass;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests.Monetization.SeasonPass;

/// <summary>The seasons that the service schedules: each lays out, buys and rewards what the game has.</summary>
public sealed partial class SeasonPassScheduleTests : FreshStaticState
{
    private static string Root => ContentOptions.Repository.Root;

    [Fact]
    public void EveryScheduledSeasonHoldsWhatItsViewsAndClaimsNeed()
    {
        var features = (ArrayList)
            ((Hashtable)Corvane.JsonSerializer.Decode<Hashtable>(Read("src", "service", "defaults", "features.json"))!)[
                "features"
            ]!;
        var seasons = features
            .Cast<Hashtable>()
            .Where(feature => (string)feature["type"]! == SeasonPassFeatureHandler.Type)
            .ToList();
        // Counts distinct ids and not entries, so two features may share a season, while a third
        // id fails here until the number is raised.
        Assert.Equal(2, seasons.Select(season => ((Hashtable)season["meta"]!)["seasonId"]).Distinct().Count());
        var products = ProductId()
            .Matches(Read("content", "economy", "store", "IAPConfig.config.yaml"))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        var pets = PetType()
            .Matches(Read("content", "pets", "Pets", "PetDatabase.yaml"))
            .Select(match => match.Groups[1].Value)
            .ToHashSet();
        var outfits = Outfits();
        foreach (var season in seasons)
        {
            var metadata = (SeasonPassMetadata)
                Corvane.JsonSerializer.HashtableToObject(typeof(SeasonPassMetadata), season["meta"])!;
            // Convert accepts whichever numeric type the decoder boxed; a direct cast to int would
            // throw for a boxed long or double.
            Assert.Equal(7, Convert.ToInt32(season["metaVersion"], CultureInfo.InvariantCulture));
            Assert.Equal(30, metadata.Rewards.Count);
            // A reward id is accepted as soon as one of the three sources knows it, and an empty
            // list of findings is the pass condition.
            Assert.Empty(
                SeasonPassMetadataValidator.Findings(
                    metadata,
                    [1, 2, 3, 4],
                    id =>
                        SeasonPassStreamingAssetsDownloadInitiator.IsRewardsPreview(id)
                        || pets.Contains(id)
                        || outfits.Contains(id),
                    products
                )
            );
            // A lazy query, run afresh by each of the two counts below.
            var specials = metadata.Rewards.SelectMany(entry => entry.PremiumRewards).Where(item => item.IsSpecial);
            Assert.Equal(1, specials.Count(item => pets.Contains(item.SpecialItemId)));
            Assert.Equal(2, specials.Count(item => outfits.Contains(item.SpecialItemId)));
            Assert.Equal(
                4,
                metadata
                    .Rewards.SelectMany(entry => entry.PremiumRewards)
                    .Count(item => item.SpotlightDisplayMode != SeasonPassSpotlightDisplayMode.DontShow)
            );
        }
    }

    [Fact]
    public void ThePassRaisesTheLivesAtLeastToTheLoggedInMaximum()
    {
        // A key missing from the file leaves the group empty, and int.Parse then throws before
        // anything is compared.
        var raised = int.Parse(
            Number("NumberOfLivesAfterSeasonPassPurchase")
                .Match(Read("content", "monetization", "season_pass", "SeasonPassConfig.config.yaml"))
                .Groups[1]
                .Value,
            CultureInfo.InvariantCulture
        );
        var loggedIn = int.Parse(
            Number("LoggedInMaxlives")
                .Match(Read("content", "economy", "lives", "LivesConfig.config.yaml"))
                .Groups[1]
                .Value,
            CultureInfo.InvariantCulture
        );
        Assert.True(raised >= loggedIn, $"{raised} lives after the pass, {loggedIn} logged in");
    }

    /// <summary>Every outfit as the game item "Wardrobe.CHARACTER.OUTFIT".</summary>
    private static HashSet<string> Outfits()
    {
        // Relies on file order: a wardrobe line sets the character for the outfit lines after it.
        // "  - Id: Wren" followed by "      - Id: Festival" adds "Wardrobe.Wren.Festival".
        var found = new HashSet<string>();
        var character = "";
        foreach (var line in Read("content", "props", "wardrobe", "WardrobeDatabase.yaml").Split('\n'))
            if (WardrobeId().Match(line) is { Success: true } wardrobe)
                character = wardrobe.Groups[1].Value;
            else if (OutfitId().Match(line) is { Success: true } outfit)
                found.Add($"Wardrobe.{character}.{outfit.Groups[1].Value}");
        return found;
    }

    private static string Read(params string[] path) => File.ReadAllText(Path.Combine([Root, .. path]));

    /// <summary>
    /// Multiline lets ^ match at each line's start, so an indented key is not found. The key goes
    /// into the pattern unescaped and must hold no regex characters.
    /// </summary>
    private static Regex Number(string key) => new($@"^{key}:\s*(\d+)", RegexOptions.Multiline);

    [GeneratedRegex(@"Identifier:\s*([a-z_0-9]+)")]
    private static partial Regex ProductId();

    [GeneratedRegex(@"PetType:\s*(\w+)")]
    private static partial Regex PetType();

    /// <summary>
    /// Indentation alone tells the levels apart: two spaces here, six for an outfit, so no line
    /// matches both patterns.
    /// </summary>
    [GeneratedRegex(@"^  - Id:\s*(\w+)")]
    private static partial Regex WardrobeId();

    [GeneratedRegex(@"^      - Id:\s*(\w+)")]
    private static partial Regex OutfitId();
}
