/*
 * Builds the registry that passes granted items to their handlers; it starts empty, and features
 * must register with it.
 */
using CorvaneModules.Analytics.Interfaces;
using CorvaneModules.Foundation;

namespace CorvaneModules.GameItems;

public sealed record GameItemsSystem(ISupportedGameItemsRegistry SupportedGameItemsRegistry) : ISystem;

public sealed class GameItemsSystemBuilder(IAnalytics analytics) : SystemBuilder<GameItemsSystem>
{
    public override GameItemsSystem Build() => new(new SupportedGameItemsRegistry(analytics));
}
