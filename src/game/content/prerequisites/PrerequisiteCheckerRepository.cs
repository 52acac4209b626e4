/*
 * Maps the exact class of a prerequisite to its checker, and finds checkers by stored id for
 * AssetCleanup.
 */
namespace CorvaneModules.Prerequisites;

/// <summary>The checker of each kind of prerequisite.</summary>
public sealed class PrerequisiteCheckerRepository
{
    private readonly OrderedDictionary<Type, IPrerequisiteChecker> checkers = [];

    /// <summary>
    /// Add throws on a second checker for the same type, rather than replacing the first.
    /// </summary>
    public void Register(IPrerequisiteChecker checker) => checkers.Add(checker.PrerequisiteType(), checker);

    /// <summary>
    /// The lookup ignores inheritance: a subclass of a registered type needs its own checker, or
    /// this throws.
    /// </summary>
    public IPrerequisiteChecker GetChecker(IPrerequisite prerequisite) =>
        checkers.GetValueOrDefault(prerequisite.GetType())
        ?? throw new InvalidOperationException(
            $"No prerequisite resolver has been registered for prerequisite type {prerequisite.GetType().Name}"
        );

    /// <summary>
    /// Null means that the kind can be checked but not fetched.
    /// </summary>
    public IPrerequisiteResolver? GetResolver(IPrerequisite prerequisite) =>
        GetChecker(prerequisite) as IPrerequisiteResolver;

    public IPrerequisiteChecker? FindChecker(string id) =>
        checkers.Values.FirstOrDefault(checker => checker.GetId() == id);

    public bool IsFulfilled(IPrerequisite prerequisite) => GetChecker(prerequisite).IsFulfilled(prerequisite);
}
