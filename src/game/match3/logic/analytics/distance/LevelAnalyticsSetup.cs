/*
 * Builds the calculator that turns the board's groups into goal estimates, pairing each set of
 * piece ids with the rule that prices it. Ids are matched whole and without colour, so "Bubble"
 * does not cover "BubbleDispenser3x3". A kind that is listed nowhere is estimated at its plain
 * amount left.
 */
namespace Match3.Logic;

/// <summary>Says which rule estimates the goals of which piece kinds.</summary>
public static class LevelAnalyticsSetup
{
    public static RemainingGoalsCalculator CreateRemainingGoalsCalculator(
        Level level,
        IGoalStateGetter goalStateGetter,
        ILevelSpawnInfo levelSpawnInfo,
        LevelSimulationBase simulation
    )
    {
        // May be null: the rules then add nothing for cages. Otherwise a caged piece costs one hit
        // more under the rules that receive it.
        var cages = simulation.World.GetSystem<CageSystem>();
        // The first rule that supports an id is used. No id is listed twice here, so the order has
        // no effect as long as that holds.
        List<IRemainingGoalCalculator> calculators =
        [
            new HealthPointsGoalCalculator(
                [
                    "Rock",
                    "BlockerWithGravity2Hp",
                    "BlockerWithGravity4Hp",
                    "BlockerWithGravityColorable",
                    "BubbleDispenser3x3",
                    "LayerCake",
                    "MegaHardBlocker",
                    "ColoredBlockerWithGravity",
                ],
                cages
            ),
            new HealableGoalCalculator(["ConsecutiveBlockerWithGravity", "ConsecutiveBlocker"], cages),
            new BoardStateGoalCalculator(["Cookie", "PopCorn", "Bubble"], cages),
            new RetractableBlockersGoalCalculator(["RetractableBlocker"]),
            new ContiguousBlockerGoalCalculator(["ContiguousBlocker"]),
            new GoldNuggetGoalsCalculator(["GoldNugget"]),
            new MultiColorableGoalCalculator(["MultiColorBlocker"], cages),
            new DropperGoalCalculator(["Milk", "MegaDrop"]),
        ];
        return new RemainingGoalsCalculator(calculators, goalStateGetter, levelSpawnInfo, level);
    }
}
