using Code.DeferredPurchases;
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.EndgameTournament;
using CorvaneModules.InAppPurchase.DeferredPurchases;
using CorvaneModules.LevelHelps;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.Placements;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Booting;

/// <summary>Stage 18: the context of every event, and purchases that arrived late.</summary>
internal sealed class Stage18CommonAnalytics(
    Boot boot,
    Stage07StoryAndMap.Built storyAndMap,
    Stage12MapHooks.Built mapHooks
) : BootStage(boot)
{
    /// <param name="AnalyticsContext">Where features whose flows are a part of the game of their own register their context.</param>
    public sealed record Built(AnalyticsContextProvider AnalyticsContext);

    public const string LevelHelpAnalyticsContext = "levelhelp";
    public const string EndOfContentTournamentAnalyticsContext = "endofcontenttournament";

    public Built Load()
    {
        var analyticsContext = new AnalyticsContextProvider(
            Result<IFlowStack>(),
            mapHooks.ThemedStory.Orchestrator,
            storyAndMap.Story.Events
        );
        analyticsContext.RegisterFlowContext<EndgameTournamentPlayFlow>(EndgameTournamentPlayFlow.AnalyticsContext);
        analyticsContext.RegisterFlowContext<IAttemptsTournamentEOCLevelFlow>(EndOfContentTournamentAnalyticsContext);
        // A teammate's level, played to help, is a part of the game of its own.
        analyticsContext.RegisterFlowContext<IHelpLevelFlow>(LevelHelpAnalyticsContext);
        new PuzzleCoreCommonAnalyticsSystemBuilder(
            Result<IFlowStack>(),
            Result<IConfigurationManager>(),
            Result<IAnalytics>(),
            analyticsContext
        ).Build();

        Result<IPlacementRunnableRegistry>()
            .RegisterRunnable(
                new DeferredPurchasesPlacements(
                    Result<IPersistedCompletedDeferredPurchases>(),
                    Result<IInventoryManager>()
                )
            );
        return new(analyticsContext);
    }
}
