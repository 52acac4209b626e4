namespace CorvaneModules.Prerequisites;

/// <summary>The providers, in the order that they registered.</summary>
public sealed class PrerequisiteProviderRepository
{
    private readonly List<IPrerequisitesProvider> providers = [];

    public IReadOnlyList<IPrerequisitesProvider> Providers => providers;

    public void Register(IPrerequisitesProvider provider) => providers.Add(provider);
}

/// <summary>Gathers what the providers declare, each prerequisite followed by its dependencies.</summary>
public sealed class PrerequisiteCollector(PrerequisiteProviderRepository repository)
{
    /// <summary>Without a context, everything.</summary>
    public IEnumerable<IPrerequisite> GetAll(string? context) =>
        repository
            .Providers.SelectMany(provider =>
                context == null ? provider.GetAllPrerequisites() : provider.GetPrerequisitesForContext(context)
            )
            .SelectMany(WithDependencies);

    public List<IPrerequisite> GetUnique(string? context) => UniquePrerequisiteFilter.GetUnique(GetAll(context));

    internal static IEnumerable<IPrerequisite> WithDependencies(IPrerequisite prerequisite) =>
        prerequisite.GetDependencies().SelectMany(WithDependencies).Prepend(prerequisite);
}

/// <summary>Keeps the first prerequisite of each kind and identifier, kind after kind.</summary>
public static class UniquePrerequisiteFilter
{
    public static List<IPrerequisite> GetUnique(IEnumerable<IPrerequisite> prerequisites) =>
        [
            .. prerequisites
                .GroupBy(one => one.GetType())
                .SelectMany(kind => kind.DistinctBy(one => one.GetIdentifier())),
        ];
}

/// <summary>Lets through what is missing and can be fetched now. It is lazy, so what was fetched meanwhile counts.</summary>
public sealed class ResolvablePrerequisiteFilter(PrerequisiteCheckerRepository checkers)
{
    public IEnumerable<(IPrerequisite Prerequisite, IPrerequisiteResolver Resolver)> GetResolvable(
        IEnumerable<IPrerequisite> prerequisites
    )
    {
        foreach (var prerequisite in prerequisites)
            if (
                checkers.GetResolver(prerequisite) is { } resolver
                && !resolver.IsFulfilled(prerequisite)
                && PrerequisiteCollector.WithDependencies(prerequisite).Skip(1).All(checkers.IsFulfilled)
            )
                yield return (prerequisite, resolver);
    }
}
