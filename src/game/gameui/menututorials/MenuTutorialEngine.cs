/*
 * Turns view events into running tutorials. Databases feed the active definitions, from which the
 * startable ones are filtered; each created or destroyed view then picks from those the ready
 * ones, whose first step matches the newest view. If any are ready, a fiber in the update bucket
 * starts the first that its condition allows, steps it once a frame and ends when the model is
 * empty. The lists build on one another, so the startable list must be refreshed before conditions
 * are assigned or ready tutorials are sought.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.UI;
using CorvaneModules.UserSettings;
using CorvaneModules.ViewTutorials;

namespace CorvaneModules.MenuTutorial;

/// <summary>Adds and removes the sets of menu tutorials that modules bring.</summary>
public interface IMenuTutorialEngine
{
    void AddDatabase(IMenuTutorialDatabase database);

    void RemoveDatabase(IMenuTutorialDatabase database);
}

/// <summary>
/// Watches the views that open and close. When the newest is the first view of a tutorial that may still start and
/// its condition agrees, it starts that tutorial; one runs at a time, and a finished one is saved as done.
/// </summary>
public sealed class MenuTutorialEngine : IMenuTutorialEngine
{
    public const string MissingCondition = "No menu tutorial condition cound be found with id {0}";

    private readonly IMenuTutorialModel model;
    private readonly List<IMenuTutorialDefinition> activeTutorialDefinitions = [];
    private readonly IRunningTutorialFactory runningTutorialFactory;
    private readonly IUserSettings userSettings;
    private readonly IConditionRegistry conditionRegistry;
    private readonly UserSettingsGetter<TutorialPersistableState> persistableState;
    private readonly List<IRunningTutorial> deadTutorialsThisFrame = [];
    private readonly List<IMenuTutorialDefinition> tutorialsThatCanStart = [];
    private readonly List<IMenuTutorialDefinition> readyTutorials = [];
    /// <summary>
    /// In order of creation, the newest last. Views created before the engine was built are not in
    /// it.
    /// </summary>
    private readonly List<IUIView> viewStack = [];
    private Fiber? fiber;

    public MenuTutorialEngine(
        IMenuTutorialModel model,
        IMenuTutorialDatabase? database,
        IRunningTutorialFactory runningTutorialFactory,
        IUserSettings userSettings,
        IConditionRegistry conditionRegistry,
        IUIController uiController
    )
    {
        (this.model, this.runningTutorialFactory, this.userSettings) = (model, runningTutorialFactory, userSettings);
        this.conditionRegistry = conditionRegistry;
        persistableState = new(userSettings);
        // Adding a database reads the saved state and the condition registry, so both fields must
        // be set by now.
        if (database is not null)
            AddDatabase(database);
        // Conditions may be registered after their tutorials were added; each addition assigns
        // them again, filling in those that were null.
        conditionRegistry.ConditionAdded += AssignConditions;
        uiController.ViewCreated += ViewCreated;
        uiController.ViewDestroyed += ViewDestroyed;
    }

    public TutorialPersistableState State => persistableState.Get();

    public IReadOnlyList<IMenuTutorialDefinition> TutorialsThatCanStart => tutorialsThatCanStart;

    public void AddDatabase(IMenuTutorialDatabase database)
    {
        activeTutorialDefinitions.AddRange(database.Tutorials);
        RefreshTutorialsThatCanStart();
        AssignConditions();
    }

    public void RemoveDatabase(IMenuTutorialDatabase database)
    {
        foreach (var definition in database.Tutorials)
            activeTutorialDefinitions.Remove(definition);
        RefreshTutorialsThatCanStart();
    }

    /// <summary>
    /// A definition with an empty id never counts as completed, whatever the saved state holds.
    /// </summary>
    public bool IsTutorialCompleted(IMenuTutorialDefinition definition) =>
        definition.UniqueId.Length > 0 && State.HasCompletedTutorial(definition.UniqueId);

    private void RefreshTutorialsThatCanStart()
    {
        // Definitions without steps are left out here, which is what lets RefreshReadyTutorials
        // read Steps[0] unchecked.
        tutorialsThatCanStart.Clear();
        tutorialsThatCanStart.AddRange(
            activeTutorialDefinitions.Where(definition =>
                !IsTutorialCompleted(definition) && definition.Steps.Count > 0
            )
        );
    }

    /// <summary>
    /// A condition that is not registered yet leaves null here, which is an error only once
    /// CheckReadyTutorials reaches that definition.
    /// </summary>
    private void AssignConditions()
    {
        foreach (var definition in tutorialsThatCanStart)
            definition.RuntimeCondition = conditionRegistry.GetCondition(definition.Condition);
    }

    private void ViewCreated(IUIView view)
    {
        viewStack.Add(view);
        RefreshReadyTutorials();
    }

    private void ViewDestroyed(IUIView view)
    {
        // A view may close from anywhere in the list. With A, B and C open, closing C makes B the
        // newest again, and closing B leaves C the newest.
        viewStack.Remove(view);
        RefreshReadyTutorials();
    }

    private void RefreshReadyTutorials()
    {
        // Cleared before the early returns, so that tutorials meant for an earlier view cannot
        // start on this one.
        readyTutorials.Clear();
        if (viewStack.Count == 0 || tutorialsThatCanStart.Count == 0)
            return;
        if (viewStack[^1] is not { } newest || !newest.SceneObject.IsAlive())
            return;
        // Completion is asked again here: the saved list may have been loaded, or taken from the cloud, since the
        // list of tutorials that can start was made.
        foreach (var definition in tutorialsThatCanStart)
            if (
                !model.IsTutorialRunning(definition)
                && !IsTutorialCompleted(definition)
                && newest.Name.Contains(definition.Steps[0].ViewName, StringComparison.Ordinal)
            )
                readyTutorials.Add(definition);
        if (readyTutorials.Count == 0)
            return;
        fiber ??= new Fiber(FiberBucket.Update);
        // A loop still under way is left alone; a terminated one starts afresh on the same fiber.
        if (fiber.IsTerminated)
            fiber.Start(Loop());
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            // Start comes before step, so a new tutorial takes its first step in the same frame.
            // If no condition agrees, the model stays empty and the loop ends at once; conditions
            // are asked again after the next view event, not each frame.
            if (model.Empty)
                CheckReadyTutorials();
            CheckRunningTutorials();
            if (model.Empty)
                yield break;
            yield return null;
        }
    }

    private void CheckReadyTutorials()
    {
        IMenuTutorialDefinition? starting = null;
        // The first that may start wins, in database order: if the first's condition refuses and
        // the second has none, the second starts and a third is not looked at.
        foreach (var definition in readyTutorials)
        {
            if (definition.HasCondition && definition.RuntimeCondition is null)
                throw new InvalidOperationException(string.Format(MissingCondition, definition.Condition));
            if (!definition.HasCondition || definition.RuntimeCondition!.IsTutorialActive)
            {
                starting = definition;
                break;
            }
        }
        if (starting is null)
            return;

        // Leaves the ready list only; while it runs, IsTutorialRunning keeps it from becoming
        // ready again.
        readyTutorials.Remove(starting);
        var tutorial = runningTutorialFactory.CreateTutorial(starting);
        model.AddRunningTutorial(tutorial);
        tutorial.Start();
        // Saved as soon as it starts, so a tutorial broken off midway still counts as done.
        if (
            starting.SaveTutorialBehaviour == SaveTutorialBehaviour.OnStart
            && State.AddCompletedTutorial(starting.UniqueId)
        )
            userSettings.SaveLocalSettings();
    }

    private void CheckRunningTutorials()
    {
        deadTutorialsThisFrame.Clear();
        // Walks a copy, because RunningTutorials is the model's live list and a step that changed
        // it would break the enumeration.
        foreach (var running in model.RunningTutorials.ToList())
            if (!running.Step())
            {
                running.Stop();
                deadTutorialsThisFrame.Add(running);
            }

        var added = false;
        foreach (var dead in deadTutorialsThisFrame)
        {
            model.RemoveRunningTutorial(dead);
            if (dead.Definition.SaveTutorialBehaviour == SaveTutorialBehaviour.OnFinish)
                added |= State.AddCompletedTutorial(dead.Definition.UniqueId);
            // Dropped whatever its save behaviour, so even one that is never saved does not start
            // again until the startable list is rebuilt.
            tutorialsThatCanStart.Remove(dead.Definition);
        }
        // Written once after the loop, and only if a completed tutorial was newly added.
        if (added)
            userSettings.SaveLocalSettings();
    }
}
