/*
 * Gives the player the current tier's bonus boosters in each new game. The constructor hooks into
 * the play level factory, and every game it starts gets PlaceBonuses registered on its
 * TutorialCompleted. PlaceBonuses then reads the tier's bonuses from the progression, has
 * BuildRuns turn them into booster runs, logs them and executes the runs on the board.
 */
using CorvaneModules.GameCore.Boosters;
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.RurezeGame.HotStreakRureze;

/// <summary>Places the tier's bonus boosters on the board as play begins, free of the player's inventory.</summary>
public sealed class HotStreakBoosterRunner
{
    private readonly IBoosterModel boosterModel;
    private readonly IBoosterFlowFactory boosterFlowFactory;
    private readonly IHotStreakProgression progression;
    private readonly IHotStreakAnalytics analytics;

    public HotStreakBoosterRunner(
        IPlayLevelFactory playLevelFactory,
        IBoosterModel boosterModel,
        IBoosterFlowFactory boosterFlowFactory,
        IHotStreakProgression progression,
        IHotStreakAnalytics analytics
    )
    {
        (this.boosterModel, this.boosterFlowFactory, this.progression, this.analytics) = (
            boosterModel,
            boosterFlowFactory,
            progression,
            analytics
        );
        // Registered per game, so that the boosters wait for that game's TutorialCompleted and do
        // not land at its creation. The subscription also keeps this runner alive as long as the
        // factory.
        playLevelFactory.NewGameStarted += game => game.TutorialCompleted.Register(PlaceBonuses);
    }

    /// <summary>Each bonus as so many free runs of its booster, in the bonuses' order; an item that is no booster gives none.</summary>
    public List<BoosterRunInfo> BuildRuns(List<ItemAmount> bonuses) =>
        [
            .. bonuses.SelectMany(bonus =>
                boosterModel
                    .Boosters.Where(booster => booster.Id.Value == bonus.ItemId)
                    .SelectMany(booster => Enumerable.Repeat(new BoosterRunInfo(booster, true), bonus.Amount))
            ),
        ];

    private IEnumerator PlaceBonuses(IPlayLevelImplementation game)
    {
        // Read only now, so the tier is the one held when the bonuses are placed.
        var bonuses = progression.CurrentTierBonus;
        var runs = BuildRuns(bonuses);
        // Judged by the bonuses and not by the runs: an item that matches no booster is still
        // logged, though nothing is placed for it. Tier index 0 is logged as tier 1.
        if (bonuses.Count > 0)
            analytics.LogStreakBonusActivated(
                progression.ActiveFeatureInstanceId,
                game.Level.HumanNumber,
                progression.CurrentTierIndex + 1,
                progression.Progress,
                bonuses
            );
        // Reached without bonuses too; the flow then gets an empty list of runs.
        yield return boosterFlowFactory.CreateFlow().Execute(game.Board, runs);
    }
}
