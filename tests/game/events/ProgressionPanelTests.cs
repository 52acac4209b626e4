/*
 * Builds the hot streak and beginners luck panels from copies of their templates, feeds them faked
 * progress and checks what the resulting scene objects show. The hot streak tests take their
 * templates from Resources, while the beginners luck test opens a bundle in the built content
 * output, so that content must be built before it runs. Parts are found by object name or path,
 * which ties the tests to the names used inside the templates.
 */
using CorvaneModules.BeginnersLuck;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.Rewards;
using CorvaneModules.RurezeGame.HotStreakRureze;
using CorvaneModules.Skeletal;
using Orvelind.Engine.Animation;
using Orvelind.Testing;
using Orvelind.Tools.Content;

namespace Orvelind.Game.Tests;

/// <summary>The level screens' panels of the hot streak and beginners luck, from their real templates.</summary>
public sealed class ProgressionPanelTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so no case inherits another's rig.
    /// </summary>
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(4, 2)]
    public void OnlyTheSlotOfTheTierReachedShowsAndHoldsOneBoosterAPlace(int tier, int boosters)
    {
        // Amounts rise from 1, so three boosters carry 1, 2 and 3 and should be labelled "", "x2"
        // and "x3".
        List<ItemAmount> bonuses = [.. Enumerable.Range(0, boosters).Select(i => new ItemAmount("Booster" + i, i + 1))];
        var progression = Fake<IHotStreakProgression>.Of(
            new() { ["CurrentTierIndex"] = _ => tier, ["CurrentTierBonus"] = _ => bonuses }
        );
        var display = Template.Copy(
            Resources.Require<HotStreakProgressDisplay>("HotStreakRureze/HotStreakProgressDisplay")
        );
        display.Initialize(progression, Fake<IInventoryManager>.Of());

        var slots = display.Transform.Find("Slots")!;
        // Tier -1 matches no index, so that case expects each slot to be empty and without its
        // plate.
        for (var i = 0; i < slots.ChildCount; i++)
        {
            var slot = slots.GetChild(i);
            var items = slot.Find("Items")!.SceneObject.GetAllInChildren<RewardItem>();
            Assert.Equal(i == tier ? boosters : 0, items.Count);
            Assert.Equal(i == tier, slot.Find("Plate")!.SceneObject.ActiveSelf);
            // Each booster in a place of its own, the amount written only from two on.
            Assert.Equal(items.Count, items.Select(item => item.Transform.Parent).Distinct().Count());
            // In a slot not reached the item count is 0, so both sequences are empty and the
            // comparison still holds.
            Assert.Equal(
                bonuses.Take(items.Count).Select(bonus => bonus.Amount >= 2 ? "x" + bonus.Amount : ""),
                items.Select(item => item.Label!.text)
            );
        }
        Assert.Equal(tier < 0, display.Transform.Find("None")!.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(new[] { 3, 6, 9 }, "Three")]
    [InlineData(new[] { 1, 2, 4, 7, 10 }, "Five")]
    public void TheInfoViewNamesTheWinsOfTheTiersItIsGiven(int[] wins, string layout)
    {
        // The booster amount equals the wins, so one number drives both labels of a tier: 3 gives
        // "3 wins" and "x3", while 1 gives "1 win" and no amount.
        List<HotStreakTier> tiers =
        [
            .. wins.Select(count => new HotStreakTier
            {
                RequiredWins = count,
                Bonuses = [new("BoosterRocket", count)],
            }),
        ];
        var progression = Fake<IHotStreakProgression>.Of(new() { ["GetTiers"] = _ => tiers });
        var view = Template.Copy(Resources.Require<HotStreakInfoView>("HotStreakRureze/HotStreakInfoView"));
        view.Initialize(progression, Fake<IInventoryManager>.Of());

        // The wins label of each tier, under its layout (Three or Five) in tier order.
        var labels = view
            .SceneObject.GetAllInChildren<UILabel>(includeInactive: true)
            .Where(label => label.SceneObject.Name == "Wins")
            .GroupBy(label => label.Transform.Parent!.Parent!)
            .ToDictionary(group => group.Key.SceneObject.Name, group => group.ToList());
        // Two parents up from a wins label is its layout, which is the key the labels were grouped
        // by.
        var shown = labels[layout];
        Assert.True(shown[0].Transform.Parent!.Parent!.SceneObject.ActiveSelf);
        // The layout not in use is hidden, and can be looked up here only because the search above
        // included inactive objects.
        Assert.False(labels[layout == "Three" ? "Five" : "Three"][0].Transform.Parent!.Parent!.SceneObject.ActiveSelf);
        Assert.Equal(wins.Select(count => count == 1 ? "1 win" : $"{count} wins"), shown.Select(label => label.text));
        // One booster of a kind bears no amount; more say how many.
        Assert.Equal(
            wins.Select(count => count == 1 ? "" : count.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            shown.Select(label =>
                label.Transform.Parent!.SceneObject.GetInChildren<RewardItem>()!.Label!.text.TrimStart('x')
            )
        );
    }

    [Fact]
    public void ALevelThatCannotEarnItsMedalDimsTheChestsAndTheDimOutlastsAChestShownAgain()
    {
        // The file name has a further part after the dash, hence the pattern; without a match the
        // index throws.
        var file = Directory.GetFiles(
            Path.Combine(ContentOptions.Repository.Output, "service", "files"),
            "BeginnersLuck-*" + Bundle.Extension,
            SearchOption.AllDirectories
        )[0];
        var bundle = Bundle.FromFile(file)!;
        var display = Template.Copy(
            bundle.Load<BeginnersLuckProgressDisplay>("BeginnersLuck/BeginnersLuckProgressAndInfo")!
        );
        // The panel is used after the bundle is closed, so the objects loaded from it must stay
        // alive.
        bundle.Unload(destroyLoaded: false);
        display.Initialize(2, 2, 5, 0, Fake<IInventoryManager>.Of(), [], false, true, null!);
        var chest = display.Transform.Find("Parts/Chest")!.SceneObject;
        var body = chest.GetInChildren<SkeletonPlayer>()!;
        // Dimming is read from the red channel alone, half strength to three decimals.
        Assert.Equal(0.5f, body.Skeleton.Color.R, 3);
        Assert.NotNull(body.Get<SpineColorizer>());

        // Switching the chest off and on repeats whatever its components do when enabled; the next
        // check fails if that restores the full colour.
        chest.SetActive(false);
        chest.SetActive(true);
        Assert.Equal(0.5f, body.Skeleton.Color.R, 3);
        Assert.True(display.Transform.Find("Lock")!.SceneObject.ActiveSelf);
    }
}
