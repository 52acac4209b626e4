/*
 * Checks the gacha's home tutorial conditions, the reports sent when a set or prize bubble is
 * shown, the controller that toggles bubbles, and the texts and odds a bubble displays. The tests
 * that need game data take it from GachaRig, change it in place and ask the code under test again,
 * so the order of steps within such a test matters. Small private doubles stand in for the config
 * getter, the tooltip listener and the bubble, and hand back what they were given. No state
 * declared here passes between tests, because xUnit creates a new instance of the class for each
 * case.
 */
using CorvaneModules.Gacha;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Monetization.Gacha;

/// <summary>One bubble open at a time across the gacha's views, with the text its card's rarity asks for.</summary>
public sealed class GachaTooltipsTests
{
    /// <summary>
    /// Runs before each test case. The return value of Build is dropped, so the tests can rely only
    /// on what building does as a side effect.
    /// </summary>
    public GachaTooltipsTests() => new CorvaneModules.Localization.LocalizationSystemBuilder(new(' ')).Build();

    [Fact]
    public void TheHomeTutorialsFollowThePullsOfTheirMachineAndTheTutorialSwitch()
    {
        var rig = new GachaRig();
        var config = new GachaSystemConfig { TutorialEnabled = true };
        // The lambda returns the same config object each time, so flipping TutorialEnabled later
        // reaches the conditions already constructed.
        var getter = new ConfigGetter(() => config);
        ObtainedEnoughTokensForPull[] conditions =
        [
            new ObtainedEnoughGachaTokensForFirstPull(rig.Data, rig.Progression, getter),
            new ObtainedEnoughGachaTokensForSecondPull(rig.Data, rig.Progression, getter),
            new ObtainedEnoughGachaTokensForThirdPull(rig.Data, rig.Progression, getter),
            new ObtainedEnoughDuplicateTokensForFirstPull(rig.Data, rig.Progression, getter),
        ];
        // Asks the conditions afresh on each call and keeps the array's order: indexes 0 to 2 are
        // the first, second and third pull, index 3 the duplicates.
        bool[] CanRun() => [.. conditions.Select(condition => condition.CanRun())];

        rig.Progression.OnGachaTokensAdded(9);
        Assert.Equal([false, false, false, false], CanRun());
        // Brings the total to 10, the first amount tested that is enough. With no pull recorded
        // yet, the three gacha token tutorials are due together.
        rig.Progression.OnGachaTokensAdded(1);
        Assert.Equal([true, true, true, false], CanRun());
        // Here due is the index of the one tutorial expected after that many pulls: 1 pull leaves
        // the second, 2 the third. After 3 pulls, -1 matches no index, so none is expected. The
        // duplicates condition stays false because no duplicate tokens have been added.
        foreach (var (pulls, due) in new[] { (1, 1), (2, 2), (3, -1) })
        {
            rig.Custom.CurrencyToPullCountMap["GachaTokens"] = pulls;
            Assert.Equal([.. Enumerable.Range(0, 3).Select(i => i == due), false], CanRun());
        }
        // The GachaTokens pull count is still 3 here, which shows that it does not hold back the
        // duplicates tutorial.
        rig.Progression.OnDuplicateTokensAdded(100);
        Assert.True(conditions[3].CanRun());
        config.TutorialEnabled = false;
        Assert.DoesNotContain(true, CanRun());
        config.TutorialEnabled = true;
        // The tokens and the switch are both in place again, so only the missing Duplicates
        // machine can turn this condition false.
        rig.Data.MetaData!.MachineList.Machines.RemoveAll(machine => machine.Currency == CurrencyEnum.Duplicates);
        Assert.False(conditions[3].CanRun());
        rig.Data.IsActive = false;
        Assert.DoesNotContain(true, CanRun());
    }

    [Fact]
    public void ASetsBubbleReportsItsPlaceAmongTheSetsAndThePrizesItsKind()
    {
        var rig = new GachaRig(GachaRig.Standard(sets: 4));
        var shown = new List<CorvaneModules.Tooltips.TooltipShownDTO>();
        var listener = new Listener(shown.Add);
        // Supplies the instance ID that must come out in the reports; the "gacha-system" type is
        // not set here and comes from the code under test.
        var activation = Fake<IGachaSystemActivation>.Of(new() { ["FeatureID"] = _ => "gacha-7" });
        var handler = new GachaSystemFeatureHandler(null!);
        new GachaSystemSetTooltipListener(handler, activation, listener, rig.Data).OnTooltipShown(
            rig.Data.MetaData!.SetList.Sets[2].Name
        );
        new GachaSystemSetTooltipListener(handler, activation, listener, rig.Data).OnTooltipShown("no such set");
        new GachaSystemCompletionTooltipListener(listener, handler, activation).OnTooltipShown(
            GachaCompletionRewardType.Pet
        );

        // Index 2 is reported as place 3, counted from one, out of 4 sets. An unknown name is
        // still reported, with place -1 and the same total, while a prize gives 1 of 1 with its
        // kind as context.
        Assert.Equal(
            [(3, 4, "Sets"), (-1, 4, "Sets"), (1, 1, "Pet")],
            shown.Select(dto => (dto.RewardID, dto.RewardQuantity, dto.RewardContext))
        );
        Assert.All(shown, dto => Assert.Equal(("gacha-system", "gacha-7"), (dto.FeatureType, dto.FeatureInstanceID)));
    }

    private sealed class ConfigGetter(Func<GachaSystemConfig> get)
        : CorvaneModules.LiveConfiguration.IConfigGetter<GachaSystemConfig>
    {
        public GachaSystemConfig Get() => get();
    }

    private sealed class Listener(Action<CorvaneModules.Tooltips.TooltipShownDTO> shown)
        : CorvaneModules.Tooltips.ITooltipListener
    {
        public void TooltipShown(CorvaneModules.Tooltips.TooltipShownDTO tooltip) => shown(tooltip);
    }

    [Fact]
    public void AClickOpensItsTooltipAloneAndASecondClickClosesIt()
    {
        var controller = new GachaTooltipController();
        var first = new Bubble();
        var second = new Bubble();
        var stranger = new Bubble();
        controller.RegisterTooltip(first);
        controller.RegisterTooltip(second);

        controller.TooltipClicked(first);
        Assert.Equal((true, false), (first.Open, second.Open));

        controller.TooltipClicked(second);
        Assert.Equal((false, true), (first.Open, second.Open));

        controller.TooltipClicked(second);
        Assert.Equal((false, false), (first.Open, second.Open));

        // Both bubbles are closed by now, so a click that still reached the first one would open
        // it and fail the check. The stranger was never registered and must be ignored likewise.
        controller.UnregisterTooltip(first);
        controller.TooltipClicked(first);
        controller.TooltipClicked(stranger);
        Assert.Equal((false, false), (first.Open, stranger.Open));
    }

    [Theory]
    [InlineData(CardRarityEnum.Common, true, "CARD_RARITY_COMMON")]
    [InlineData(CardRarityEnum.Rare, false, "CARD_RARITY_RARE_UNCOLLECTED")]
    [InlineData(CardRarityEnum.SuperRare, false, "CARD_RARITY_SUPERRARE_UNCOLLECTED")]
    public void ACardAsksForItsRarityAndWhetherItIsOwned(CardRarityEnum rarity, bool owned, string key)
    {
        // The key takes the rarity's name in capitals without a separator, so SuperRare becomes
        // SUPERRARE, and a card not owned adds _UNCOLLECTED.
        Assert.Equal(key, GachaSetViewCardTooltip.KeyFor(rarity, owned));
        var texts = new GachaSystemTooltipTexts { gachaSystemTooltips = [new() { Key = key, Value = "A card." }] };
        Assert.Equal("A card.", texts.GachaSystemTooltips[key]);
        Assert.False(texts.GachaSystemTooltips.ContainsKey("CARD_RARITY_UNKNOWN"));
    }

    /// <summary>
    /// Shares are cut to two decimals without padding: 1 of 3 gives 33.33%, while 1 of 8 stays
    /// 12.5%.
    /// </summary>
    [Theory]
    [InlineData(70, 100, "70%")]
    [InlineData(1, 3, "33.33%")]
    [InlineData(1, 8, "12.5%")]
    [InlineData(0, 8, "0%")]
    public void AMachineShowsEachRarityAsAShareOfTwoDecimalsAtMost(long part, long total, string shown) =>
        Assert.Equal(shown, GachaMainViewMachineController.Percentage(part, total));

    [Fact]
    public void AMachineSumsItsPacksSlotsAndTheSwapMachineShowsNoOdds()
    {
        var metaData = GachaRig.Standard();
        metaData.PackList.Packs.Add(
            new()
            {
                Name = "Odd",
                Cards =
                [
                    new()
                    {
                        WeightCommon = 1,
                        WeightRare = 1,
                        WeightSuperRare = 1,
                    },
                ],
            }
        );
        var texts = new GachaSystemTooltipTexts();
        var coins = new Machine
        {
            Currency = CurrencyEnum.Coins,
            ContentType = MachineContentType.Packs,
            Contents = ["Odd", "Odd"],
        };
        // Uses the same weighted pack as the coin machine, so missing odds cannot be put down to
        // missing weights.
        var swap = new Machine
        {
            Currency = CurrencyEnum.Duplicates,
            ContentType = MachineContentType.Packs,
            Contents = ["Odd"],
        };

        var odds = GachaMainViewMachineController.Record(coins, 0, 0, cooldownOver: true);
        var points = GachaMainViewMachineController.Record(swap, 0, 0, cooldownOver: true);
        // FillTooltip writes into the record it is given, so Record has to run first and the
        // results are read from odds and points.
        GachaMainViewMachineController.FillTooltip(odds, metaData, coins, texts, guaranteeUniqueCard: false);
        GachaMainViewMachineController.FillTooltip(points, metaData, swap, texts, guaranteeUniqueCard: false);

        Assert.Equal(
            ("33.33%", "33.33%", "33.33%", false),
            (
                odds.TooltipCommonPercentage,
                odds.TooltipRarePercentage,
                odds.TooltipSuperRarePercentage,
                odds.ShowTextForDuplicates
            )
        );
        Assert.Equal(("", true), (points.TooltipCommonPercentage, points.ShowTextForDuplicates));
    }

    private sealed class Bubble : IGachaTooltip
    {
        private readonly SceneObject owner = new("Card");

        public bool Open { get; private set; }

        /// <summary>
        /// Sets the state to the given value instead of flipping it, so the controller must decide
        /// whether a click opens or closes.
        /// </summary>
        public void ToggleTooltip(bool val) => Open = val;

        public bool IsTooltipActive() => Open;

        public SceneObject GetSceneObject() => owner;
    }
}
