/*
 * Builds the view tutorials as one object graph and gives placement flows a way to wait for them.
 * Build makes a single view query, overlay, persistence object and condition registry, and passes
 * the same instances to the parts that need them. The conditions, tutorials and persistence are
 * then handed out in the returned record. ViewTutorialsPlacement polls an ITutorials once a frame
 * and tells the flow whether it had to wait.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Foundation;
using CorvaneModules.Placements;
using CorvaneModules.UserSettings;

namespace CorvaneModules.ViewTutorials;

/// <summary>Lets a placement flow wait while a view tutorial runs, and stop after one ran.</summary>
public sealed class ViewTutorialsPlacement(ITutorials tutorials) : IPlacementRunnableCanBreak
{
    public string ID => "ViewTutorialsLock";

    public IEnumerator Run(IPlacementViewMediator placementViewMediator, EnumeratorResult<bool> breakFlow)
    {
        var hasTutorialRan = false;
        while (tutorials.RunningTutorial is not null)
        {
            hasTutorialRan = true;
            yield return null;
        }
        // With no tutorial running at the first check, the loop is skipped and the flow gets false
        // without losing a frame; one frame of waiting is enough to make it true.
        breakFlow.value = hasTutorialRan;
    }
}

/// <summary>What the view tutorials offer: their conditions, the tutorials, and which are done.</summary>
public sealed record ViewTutorialsSystem(
    ITutorialConditionRegistry TutorialConditionRegistry,
    ITutorials Tutorials,
    ITutorialPersistence TutorialPersistence
) : ISystem;

/// <summary>Builds the view tutorials over the view manager and the user settings.</summary>
public sealed class ViewTutorialsSystemBuilder(IUIViewManager viewManager, IUserSettings userSettings)
    : SystemBuilder<ViewTutorialsSystem>
{
    public override ViewTutorialsSystem Build()
    {
        var viewQuery = new TutorialViewQuery(viewManager);
        var overlay = new TutorialStepContentOverlay(viewQuery);
        var loaderFactory = new TutorialStepContentLoaderFactory(overlay);
        var controller = new TutorialStepContentController(loaderFactory, viewQuery);
        var runnerFactory = new TutorialRunnerFactory(controller);

        var persistence = new TutorialPersistence(
            new UserSettingsGetter<TutorialPersistableState>(userSettings),
            userSettings
        );
        var registry = new TutorialRegistry(persistence);

        // The checker receives the same registry that the returned system exposes.
        var conditions = new TutorialConditionRegistry();
        conditions.AddCondition(new TutorialDisableCondition());

        var checker = new TutorialCanRunChecker(conditions, persistence, viewQuery);
        var tutorials = new Tutorials(new Fiber(FiberBucket.Update), persistence, runnerFactory, checker);

        // Neither this object nor the next is kept here, so whatever they do has to begin in their
        // constructors.
        _ = new TutorialAutoInvoker(tutorials, registry, viewQuery);
        _ = new TutorialElementHighlightLifecycleHandler(overlay);
        return new(conditions, tutorials, persistence);
    }
}
