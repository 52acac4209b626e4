using System.Reflection;
using CorvaneModules.BriskUi;
using Moravel.Story;

namespace CorvaneModules.ViewTutorials;

/// <summary>Starts view tutorials and tells which one runs.</summary>
public interface ITutorials
{
    TutorialDefinition? RunningTutorial { get; }

    void TryToRunTutorialDefinition(TutorialDefinition definition);

    bool CanRunTutorialDefinition(TutorialDefinition definition);
}

/// <summary>The gating conditions of the view tutorials, each under the identifier that its class declares.</summary>
public interface ITutorialConditionRegistry
{
    void AddCondition(ITutorialCondition condition);

    ITutorialCondition? GetConditionById(string id);
}

/// <summary>The identifier under which a tutorial condition is registered and named by tutorials.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class TutorialConditionIdAttribute(string identifier) : Attribute
{
    public string Identifier { get; } = identifier;
}

/// <inheritdoc cref="ITutorialConditionRegistry"/>
public sealed class TutorialConditionRegistry : ITutorialConditionRegistry
{
    private readonly Dictionary<string, ITutorialCondition> conditions = [];

    public void AddCondition(ITutorialCondition condition)
    {
        var type = condition.GetType();
        var attribute =
            type.GetCustomAttribute<TutorialConditionIdAttribute>()
            ?? throw new InvalidOperationException("Could not get conditionId attribute from " + type.Name);
        if (!conditions.TryAdd(attribute.Identifier, condition))
            throw new InvalidOperationException(attribute.Identifier + " already added to TutorialConditionRegistry");
    }

    public ITutorialCondition? GetConditionById(string id) => conditions.GetValueOrDefault(id);
}

/// <summary>Holds a tutorial back for good: one gated by it never starts by itself.</summary>
[TutorialConditionId(ConditionId)]
public sealed class TutorialDisableCondition : ITutorialCondition
{
    public const string ConditionId = "ViewTutorials/DisableTutorial";

    public bool CanRun() => false;
}

/// <summary>The tutorials of the database, and those of them not yet completed.</summary>
public interface ITutorialRegistry
{
    IReadOnlyList<TutorialDefinition> RegisteredTutorials { get; }

    IEnumerable<TutorialDefinition> GetTutorialsThatCanStart();
}

/// <inheritdoc cref="ITutorialRegistry"/>
public sealed class TutorialRegistry(ITutorialPersistence tutorialPersistence, TutorialsDatabase? database = null)
    : ITutorialRegistry
{
    public IReadOnlyList<TutorialDefinition> RegisteredTutorials { get; } =
        (database ?? Resources.Load<TutorialsDatabase>(TutorialsDatabase.ResourceName))?.tutorialDefinitions ?? [];

    /// <summary>Lazy: completion is read as the walk reaches each tutorial.</summary>
    public IEnumerable<TutorialDefinition> GetTutorialsThatCanStart()
    {
        foreach (var definition in RegisteredTutorials)
            if (definition.steps is { Count: > 0 } && !tutorialPersistence.HasCompletedTutorial(definition.persistId))
                yield return definition;
    }
}

/// <summary>Whether a tutorial may start now: not done, its first view on top, and its condition holding.</summary>
public interface ITutorialCanRunChecker
{
    bool CanRunTutorialDefinition(TutorialDefinition definition);
}

/// <inheritdoc cref="ITutorialCanRunChecker"/>
public sealed class TutorialCanRunChecker(
    ITutorialConditionRegistry tutorialConditionRegistry,
    ITutorialPersistence tutorialPersistence,
    ITutorialViewQuery tutorialViewQuery
) : ITutorialCanRunChecker
{
    public bool CanRunTutorialDefinition(TutorialDefinition definition)
    {
        if (tutorialPersistence.HasCompletedTutorial(definition.persistId))
            return false;
        if (definition.steps is not { Count: > 0 })
            return false;
        if (!tutorialViewQuery.IsViewNameOnTop(definition.steps[0].viewName))
            return false;
        if (string.IsNullOrEmpty(definition.tutorialConditionId))
            return true;
        var condition =
            tutorialConditionRegistry.GetConditionById(definition.tutorialConditionId)
            ?? throw new InvalidOperationException(
                "No TutorialCondition could be found for tutorialConditionId " + definition.tutorialConditionId
            );
        return condition.CanRun();
    }
}

/// <summary>Runs the steps of one tutorial in order.</summary>
public interface ITutorialRunner
{
    event Action<TutorialDefinition>? OnTutorialCompleted;

    IEnumerator Run(TutorialDefinition definition);
}

/// <summary>Makes a runner for each run of a tutorial.</summary>
public interface ITutorialRunnerFactory
{
    ITutorialRunner CreateTutorialRunner();
}

/// <inheritdoc cref="ITutorialRunner"/>
public sealed class TutorialRunner(ITutorialStepContentController tutorialStepContentController) : ITutorialRunner
{
    public event Action<TutorialDefinition>? OnTutorialCompleted;

    public IEnumerator Run(TutorialDefinition definition)
    {
        foreach (var step in definition.steps)
            yield return tutorialStepContentController.Run(step);
        OnTutorialCompleted?.Invoke(definition);
    }
}

/// <inheritdoc cref="ITutorialRunnerFactory"/>
public sealed class TutorialRunnerFactory(ITutorialStepContentController stepContentController) : ITutorialRunnerFactory
{
    public ITutorialRunner CreateTutorialRunner() => new TutorialRunner(stepContentController);
}

/// <inheritdoc cref="ITutorials"/>
/// <remarks>At most one tutorial runs at a time, on the fiber of its own.</remarks>
public sealed class Tutorials(
    IFiber fiber,
    ITutorialPersistence tutorialPersistence,
    ITutorialRunnerFactory tutorialRunnerFactory,
    ITutorialCanRunChecker tutorialCanRunChecker
) : ITutorials
{
    public TutorialDefinition? RunningTutorial { get; private set; }

    public bool CanRunTutorialDefinition(TutorialDefinition definition) =>
        RunningTutorial is null && tutorialCanRunChecker.CanRunTutorialDefinition(definition);

    public void TryToRunTutorialDefinition(TutorialDefinition definition)
    {
        if (!CanRunTutorialDefinition(definition))
            return;
        var runner = tutorialRunnerFactory.CreateTutorialRunner();
        runner.OnTutorialCompleted += Finish;
        RunningTutorial = definition;
        fiber.Start(runner.Run(definition));
        if (definition.persistBehaviour == TutorialPersistBehaviour.OnStart)
            tutorialPersistence.AddCompletedTutorial(definition.persistId);
    }

    private void Finish(TutorialDefinition definition)
    {
        if (definition.persistBehaviour == TutorialPersistBehaviour.OnFinish)
            tutorialPersistence.AddCompletedTutorial(definition.persistId);
        RunningTutorial = null;
    }
}

/// <summary>Offers the first startable tutorial whenever a view comes onto or leaves the view stack.</summary>
public sealed class TutorialAutoInvoker
{
    private readonly ITutorials tutorials;
    private readonly ITutorialRegistry tutorialRegistry;

    public TutorialAutoInvoker(
        ITutorials tutorials,
        ITutorialRegistry tutorialRegistry,
        ITutorialViewQuery tutorialViewQuery
    )
    {
        (this.tutorials, this.tutorialRegistry) = (tutorials, tutorialRegistry);
        tutorialViewQuery.OnViewCreated += OnViewChanged;
        tutorialViewQuery.OnViewDestroyed += OnViewChanged;
    }

    public bool IsEnabled { get; set; } = true;

    private void OnViewChanged(IUIView view)
    {
        if (!IsEnabled || tutorials.RunningTutorial is not null)
            return;
        foreach (var definition in tutorialRegistry.GetTutorialsThatCanStart())
        {
            if (!tutorials.CanRunTutorialDefinition(definition))
                continue;
            tutorials.TryToRunTutorialDefinition(definition);
            return;
        }
    }
}
