namespace CorvaneModules.Prerequisites;

/// <summary>Knows what all content needs, and fetches what is missing when asked to.</summary>
public interface IPrerequisites
{
    bool IsPrerequisitesFulfilledForContext(string context);
    IEnumerator ResolvePrerequisites();
    void Register(IPrerequisitesProvider provider);

    /// <summary>Resolvers come in here too. A second checker for one kind is an error.</summary>
    void Register(IPrerequisiteChecker checker);
}

/// <summary>Also hands out what was fetched.</summary>
public interface IAssetPrerequisites : IPrerequisites
{
    /// <summary>Null while the prerequisite is not fulfilled, and for a kind that nothing resolves.</summary>
    T? LoadAsset<T>(IPrerequisite prerequisite)
        where T : class;
}

/// <summary>Declares what a module's content needs.</summary>
public interface IPrerequisitesProvider
{
    IEnumerable<IPrerequisite> GetAllPrerequisites();
    IEnumerable<IPrerequisite> GetPrerequisitesForContext(string context);
}

/// <summary>Tells whether prerequisites of one kind are fulfilled.</summary>
public interface IPrerequisiteChecker
{
    /// <summary>Stored with what was fetched, so it must never change.</summary>
    string GetId();
    Type PrerequisiteType();
    bool IsFulfilled(IPrerequisite prerequisite);
}

/// <summary>A checker that can also fetch, load and delete.</summary>
public interface IPrerequisiteResolver : IPrerequisiteChecker
{
    IEnumerator Resolve(IPrerequisite prerequisite, EnumeratorResult<bool> result);
    void DeleteAsset(string prerequisiteId);
    T? LoadAsset<T>(IPrerequisite prerequisite)
        where T : class;
}
