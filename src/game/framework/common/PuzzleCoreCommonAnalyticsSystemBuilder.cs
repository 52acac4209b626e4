using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore.Analytics;

namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Offers nothing: the decorator lives on in the analytics service.</summary>
public sealed record PuzzleCoreCommonAnalyticsSystem : ISystem;

/// <summary>Makes every basic event say where in the game it was logged.</summary>
public sealed class PuzzleCoreCommonAnalyticsSystemBuilder(
    IFlowStack flowStack,
    IConfigurationManager configurationManager,
    IAnalytics analytics,
    IAnalyticsContextProvider? contextProvider
) : SystemBuilder<PuzzleCoreCommonAnalyticsSystem>
{
    public override PuzzleCoreCommonAnalyticsSystem Build()
    {
        analytics.RegisterDecorator(new BasicEventDecorator(flowStack, configurationManager, contextProvider));
        return new();
    }
}
