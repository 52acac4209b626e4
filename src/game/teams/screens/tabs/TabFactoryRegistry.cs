/*
 * Finds the factory for a tab identifier by asking the registered ones in the order they were
 * added, so an earlier factory wins when two answer the same identifier.
 */
namespace CorvaneModules.TeamTabs;

/// <inheritdoc cref="ITabFactoryRegistry"/>
public sealed class TabFactoryRegistry : ITabFactoryRegistry
{
    private readonly List<ITabFactory> tabButtonControllerFactories = [];

    public void Register(ITabFactory tabFactory)
    {
        // Registering a factory again changes nothing, and it keeps its first place.
        if (!tabButtonControllerFactories.Contains(tabFactory))
            tabButtonControllerFactories.Add(tabFactory);
    }

    public ITabFactory GetForContentIdentifier(string contentIdentifier) =>
        tabButtonControllerFactories.FirstOrDefault(factory => factory.HasContentForIdentifier(contentIdentifier))
        ?? throw new NotSupportedException(
            "No tab factory supports content with identifier '" + contentIdentifier + "'."
        );
}
