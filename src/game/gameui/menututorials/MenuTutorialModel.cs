/*
 * Keeps the list of running tutorials that the engine fills when it starts one, steps through each
 * frame and empties as they finish. The list also answers whether a given definition runs and
 * whether none does, which is what decides if the engine's loop goes on.
 */
using CorvaneModules.MenuTutorial.Assets;

namespace CorvaneModules.MenuTutorial;

/// <summary>The menu tutorials that are running.</summary>
public interface IMenuTutorialModel
{
    void AddRunningTutorial(IRunningTutorial tutorial);

    void RemoveRunningTutorial(IRunningTutorial tutorial);

    bool IsTutorialRunning(IMenuTutorialDefinition definition);

    IReadOnlyList<IRunningTutorial> RunningTutorials { get; }

    /// <summary>The tutorials of the game's own database, loaded anew.</summary>
    IEnumerable<IMenuTutorialDefinition> TutorialDefinitions { get; }

    /// <summary>No menu tutorial runs.</summary>
    bool Empty { get; }
}

/// <inheritdoc cref="IMenuTutorialModel"/>
public sealed class MenuTutorialModel(IAssetModel assets) : IMenuTutorialModel
{
    private readonly List<IRunningTutorial> runningTutorials = [];

    /// <summary>
    /// The live list, not a copy: adding or removing while enumerating it throws, so copy it first.
    /// </summary>
    public IReadOnlyList<IRunningTutorial> RunningTutorials => runningTutorials;

    /// <summary>
    /// Without a database asset this is an empty sequence, not null.
    /// </summary>
    public IEnumerable<IMenuTutorialDefinition> TutorialDefinitions =>
        assets.GetMenuTutorialDatabase()?.Tutorials ?? [];

    public bool Empty => runningTutorials.Count == 0;

    public void AddRunningTutorial(IRunningTutorial tutorial) => runningTutorials.Add(tutorial);

    public void RemoveRunningTutorial(IRunningTutorial tutorial) => runningTutorials.Remove(tutorial);

    /// <summary>
    /// Compares references, so an equal definition from another load does not count as running.
    /// </summary>
    public bool IsTutorialRunning(IMenuTutorialDefinition definition) =>
        runningTutorials.Exists(running => running.Definition == definition);
}
