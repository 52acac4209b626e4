/*
 * Joins the runnables that features register in code with the configuration entries that place
 * them. Registration stores a runnable under its id and fixes its category from its entry;
 * GetRunnables then reads the configuration again at each call and turns the enabled entries into
 * the registered objects. A feature therefore has to register before its placement is queried, or
 * it is left out.
 */
using CorvaneModules.Analytics;
using CorvaneModules.Analytics.Interfaces;

namespace CorvaneModules.Placements;

/// <summary>Knows the runnables of all features, and which of them the configuration puts at a placement.</summary>
public interface IPlacementRunnableRegistry
{
    /// <summary>Throws when the id is taken, or when no placement of the configuration lists it.</summary>
    void RegisterRunnable(IPlacementRunnable runnable);

    /// <summary>
    /// Drops both defaults and forwards, so placement and behavior come from the configuration
    /// alone.
    /// </summary>
    [Obsolete(
        "RegisterRunnable(IPlacementRunnable runnable, PlacementIdentifier defaultPlacement, PlacementBehavior defaultBehavior) is deprecated, use RegisterRunnable(IPlacementRunnable runnable) instead."
    )]
    void RegisterRunnable(
        IPlacementRunnable runnable,
        PlacementIdentifier defaultPlacement,
        PlacementBehavior defaultBehavior
    ) => RegisterRunnable(runnable);

    List<IPlacementRunnable> GetRunnables(PlacementIdentifier placement, PlacementBehavior behavior);

    PlacementCategory GetPlacementCategory(string id);
}

/// <inheritdoc/>
public sealed class PlacementRunnableRegistry(
    IConfigPropertyGetter<PlacementConfigData> configPropertyGetter,
    IPlacementEnumerator placementEnumerator,
    IAnalytics analytics
) : IPlacementRunnableRegistry
{
    private readonly Dictionary<string, IPlacementRunnable> registeredPlacementRunnables = [];
    private readonly Dictionary<string, PlacementCategory> runnableCategories = [];

    public void RegisterRunnable(IPlacementRunnable runnable)
    {
        var id = runnable.ID;
        if (!registeredPlacementRunnables.TryAdd(id, runnable))
            throw new InvalidOperationException($"An IPlacementRunnable with ID {id} is already registered");

        // The first match decides the category for every placement, searching placements in
        // enumerator order and unskippable entries before skippable ones. An id listed as Default
        // under MapIdle and as Monetization under LevelStartShown counts as Default at both.
        // Disabled entries match too, so a switched-off feature can still register.
        var entry =
            placementEnumerator
                .GetPlacements()
                .Select(placement => configPropertyGetter.Get(placement.ID))
                .OfType<PlacementConfigData>()
                .SelectMany(config => config.UnskippableRunnables.Concat(config.SkippableRunnables))
                .FirstOrDefault(listed => listed.ID == id)
            ?? throw new InvalidOperationException(
                $"An IPlacementRunnable with ID {id} is not found in the config. There must be an entry in the dashboard"
            );
        runnableCategories.Add(id, entry.Category);
    }

    public List<IPlacementRunnable> GetRunnables(PlacementIdentifier placement, PlacementBehavior behavior)
    {
        // A missing section is reported to analytics and gives an empty list, so the caller's flow
        // goes on with nothing to show.
        if (configPropertyGetter.Get(placement.ID) is not { } config)
        {
            var problem = "Could not locate config for placement " + placement.ID;
            analytics.LogEvent(new ClientErrorEvent("PlacementsError", Environment.StackTrace, data0: problem));
            return [];
        }
        var entries =
            behavior == PlacementBehavior.Unskippable ? config.UnskippableRunnables : config.SkippableRunnables;
        // Keeps the order of the configuration's entries. An id that nobody registered looks up as
        // null, which OfType removes.
        return
        [
            .. entries
                .Where(entry => entry.Enabled)
                .Select(entry => registeredPlacementRunnables.GetValueOrDefault(entry.ID))
                .OfType<IPlacementRunnable>(),
        ];
    }

    /// <summary>
    /// Throws for an id that has not completed registration, rather than falling back to Default.
    /// </summary>
    public PlacementCategory GetPlacementCategory(string id) =>
        runnableCategories.TryGetValue(id, out var category)
            ? category
            : throw new InvalidOperationException(
                $"An IPlacementRunnable with ID {id} isn't added to the RunnableCategories map"
            );
}
