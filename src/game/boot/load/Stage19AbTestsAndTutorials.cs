/*
 * Runs one boot stage in which Load builds several A/B test systems around one shared test model
 * and calls a helper each for the intro tutorials, the daily gift, the rating prompt and the ads.
 * The constructor takes the results of earlier stages, so those must have finished first. Of all
 * that is built here, only the ads system is returned, and stage 21 uses its rewarded video
 * presenter.
 */
using CorvaneModules.AbTests;
using CorvaneModules.Ads;
using CorvaneModules.GameCore.UI;
using CorvaneModules.Placements;
using CorvaneModules.ViewTutorials;
using Moravel.AbTests;
using Moravel.Profiling;

namespace Moravel.Booting;

/// <summary>Stage 19: the game's A/B tests and the tutorials that they switch, the daily gift, and the ads.</summary>
internal sealed partial class Stage19AbTestsAndTutorials(
    Boot boot,
    Stage03SharedFactories.Built shared,
    Stage05LevelPlay.Built levelPlay,
    Stage07StoryAndMap.Built storyAndMap,
    Stage11Aftermath.Built aftermath,
    Stage16BoardAndSettings.Built boardAndSettings
) : BootStage(boot)
{
    /// <param name="Ads">The presenters, for the coin doubling's claimer (21).</param>
    public sealed record Built(AdsSystem Ads);

    public Built Load()
    {
        var abTests = Result<IAbTestModel>();
        new VisualHintsAbTestSystemBuilder(abTests, levelPlay.PlayFlowEvents, forceLocalTest: false).Build();
        new LevelIntroAnimationsAbTestSystemBuilder(abTests).Build();

        Result<IPlacementRunnableRegistry>().RegisterRunnable(new ViewTutorialsPlacement(Result<ITutorials>()));

        LoadIntroTutorials(abTests);

        LoadDailyReward();

        LoadReview();

        var ads = LoadAds(abTests);

        new MonetizationPlacementViewLimitAbTestSystemBuilder(
            abTests,
            storyAndMap.MainLevels.MainLevelsManager,
            Result<IPlacementRunner>(),
            aftermath.PiggyBank.piggyBank
        ).Build();

        new GuaranteedUniqueCardFromCoinGachaAbTestSystemBuilder(
            abTests,
            boardAndSettings.Gacha.FeatureDataProvider
        ).Build();

        // No reference is kept here, so the object lives on only if something it was given holds
        // on to it.
        _ = new OrvelindLiveProfiling(Result<IUIController>(), levelPlay.PlayFlowEvents);
        return new(ads);
    }
}
