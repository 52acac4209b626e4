/*
 * Puts the resolver, the two repositories, the cleanup and the loader behind one object. Most
 * calls go straight through; a pass alone has an order, with the cleanup last. Loading never
 * fetches, so an asset can be had only once a pass, or something before it, has fulfilled its
 * prerequisite.
 */
namespace CorvaneModules.Prerequisites;

/// <summary>The face of the prerequisites module; it cleans up after every pass.</summary>
public sealed class PrerequisitesFacade(
    PrerequisitesResolver resolver,
    PrerequisiteCheckerRepository checkers,
    PrerequisiteProviderRepository providers,
    AssetCleanup cleanup,
    AssetLoader loader
) : IAssetPrerequisites
{
    public bool IsPrerequisitesFulfilledForContext(string context) => resolver.IsFulfilledForContext(context);

    public IEnumerator ResolvePrerequisites()
    {
        // The cleanup waits for the whole pass; a pass stopped midway never reaches it.
        yield return resolver.ResolveAll();
        cleanup.Cleanup();
    }

    public void Register(IPrerequisitesProvider provider) => providers.Register(provider);

    public void Register(IPrerequisiteChecker checker) => checkers.Register(checker);

    public T? LoadAsset<T>(IPrerequisite prerequisite)
        where T : class => loader.LoadAsset<T>(prerequisite);
}

/// <summary>Loads the asset of a fulfilled prerequisite, which keeps it from expiring.</summary>
public sealed class AssetLoader(PrerequisiteCheckerRepository checkers, ICachedPrerequisites cached)
{
    public T? LoadAsset<T>(IPrerequisite prerequisite)
        where T : class
    {
        // Null means either that no checker takes this prerequisite or that its checker finds it
        // unfulfilled.
        if (checkers.GetResolver(prerequisite) is not { } resolver || !resolver.IsFulfilled(prerequisite))
            return null;
        cached.MarkLoaded(prerequisite.GetIdentifier(), resolver);
        return resolver.LoadAsset<T>(prerequisite);
    }
}
