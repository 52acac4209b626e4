using Corvane.GameCore.ButtonArea;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;

namespace Orvelind.Game.Tests;

/// <summary>An id that the content need not list stands after the one it follows, unless the content lists it.</summary>
public sealed class ConfigFollowerTests
{
    [Theory]
    // Right after the one it follows, and after the others that follow it, in their order.
    [InlineData("a b c", "x>b", "a b x c")]
    [InlineData("a b c", "x>b y>b", "a b x y c")]
    [InlineData("a b c", "x>b y>x", "a b x y c")]
    // After each entry of the one it follows.
    [InlineData("b a b", "x>b", "b x a b x")]
    // A listing wins, and without the one it follows it has no place.
    [InlineData("a x b", "x>b", "a x b")]
    [InlineData("a c", "x>b", "a c")]
    // Followers of each other are placed once.
    [InlineData("a", "x>a y>x x>y", "a x y")]
    public void AFollowerStandsAfterTheOneItFollowsUnlessListed(string list, string followers, string expected)
    {
        var rows = followers
            .Split(' ')
            .Select(pair => pair.Split('>'))
            .Select(pair => new ConfigFollower(pair[0], pair[1]))
            .ToList();
        Assert.Equal(expected, string.Join(' ', ConfigFollower.Place(list.Split(' '), rows)));
    }

    /// <summary>A runnable that the placements leave out runs after the one it follows with its settings; one that
    /// they list, even switched off, stays as listed, and a section without followers left out is the same section.</summary>
    [Fact]
    public void APlacementFollowerTakesItsPlaceAndSettingsUnlessTheSectionListsIt()
    {
        static PlacementConfigData.PlacementRunnableData Entry(string id, bool enabled = true) =>
            new()
            {
                ID = id,
                Enabled = enabled,
                Category = PlacementCategory.Monetization,
            };
        var section = new PlacementsConfig
        {
            MapIdle = new() { ViewLimit = 3, SkippableRunnables = [Entry("Offers", enabled: false), Entry("Piggy")] },
            LevelStartShown = new() { UnskippableRunnables = [Entry("Off", enabled: false)] },
        };
        var placed = section.Following([new("MoreOffers", "Offers"), new("Off", "Piggy")]);
        Assert.Equal(3, placed.MapIdle!.ViewLimit);
        Assert.Equal(
            ["Offers False Monetization", "MoreOffers False Monetization", "Piggy True Monetization"],
            placed.MapIdle.SkippableRunnables.Select(entry => $"{entry.ID} {entry.Enabled} {entry.Category}")
        );
        Assert.Equal(["Off"], placed.LevelStartShown!.UnskippableRunnables.Select(entry => entry.ID));
        Assert.Same(section, section.Following([new("Off", "Piggy")]));
    }

    [Fact]
    public void AButtonFollowerStandsInEveryCategoryThatListsTheOneItFollowsUnlessItListsIt()
    {
        var section = new ButtonAreaCategoryConfig
        {
            ButtonPrioritiesPerAreaCategory =
            [
                new() { Category = "MapLeft", Buttons = ["Teams", "League", "Gacha"] },
                new() { Category = "LevelStart", Buttons = ["Petals", "League"] },
                new() { Category = "Boosters", Buttons = ["Rocket"] },
            ],
        };
        var placed = section.Following([new("Petals", "League")]);
        Assert.Equal(
            ["MapLeft: Teams League Petals Gacha", "LevelStart: Petals League", "Boosters: Rocket"],
            placed.ButtonPrioritiesPerAreaCategory.Select(category =>
                $"{category.Category}: {string.Join(' ', category.Buttons)}"
            )
        );
        Assert.Equal(["Teams", "League", "Gacha"], section.ButtonPrioritiesPerAreaCategory[0].Buttons);
    }
}
