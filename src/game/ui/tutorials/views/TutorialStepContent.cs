using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;

namespace CorvaneModules.ViewTutorials;

/// <summary>Runs one step: waits for its view, shows its content over it, waits for completion, takes it away.</summary>
public interface ITutorialStepContentController
{
    IEnumerator Run(ITutorialStep step);
}

/// <summary>Makes the loader of one step, over its view.</summary>
public interface ITutorialStepContentLoaderFactory
{
    ITutorialStepContentLoader CreateTutorialStepContentLoader(IUIView stepView);
}

/// <summary>Shows a step's content over its view, with the view's buttons held, and takes it away again.</summary>
public interface ITutorialStepContentLoader
{
    ITutorialStepContent LoadTutorialStepContent(string tutorialStepContentName);

    IEnumerator UnloadTutorialStepContent(ITutorialStepContent content);
}

/// <summary>The content of a step as shown: its elements, and when it is complete.</summary>
public interface ITutorialStepContent
{
    IEnumerable<T> GetTutorialElements<T>();

    IEnumerator WaitForStepCompletion(ITutorialViewQuery query);

    void Destroy();
}

/// <summary>When a step is complete.</summary>
public interface ITutorialCompleteStep
{
    IEnumerator WaitForCompleteStepCondition(ITutorialViewQuery query);
}

/// <summary>An element of step content that finds its target in the step view once the content is shown.</summary>
public interface ITutorialSetupElement
{
    void SetupElement(IUIView stepView);
}

/// <summary>An element of step content that lets go of the step view before the content goes.</summary>
public interface ITutorialTeardownElement
{
    void Teardown();
}

/// <summary>An element of step content that points into the step view.</summary>
public interface ITutorialElementViewPath
{
    TutorialViewElementPath ViewElementPath { get; }
}

/// <summary>
/// The path of an element below a step view's root object: child names joined by "/", without the root's own name.
/// </summary>
[Authored]
public sealed class TutorialViewElementPath
{
    public string elementPath = "";

    /// <summary>For authoring only.</summary>
    public bool isDynamicPath;

    /// <summary>The transform at the path below the view, or none.</summary>
    public Transform? Find(IUIView? view) =>
        string.IsNullOrEmpty(elementPath) || view is null || !view.SceneObject.IsAlive()
            ? null
            : view.SceneObject.Transform.Find(elementPath);
}

/// <inheritdoc cref="ITutorialStepContentController"/>
public sealed class TutorialStepContentController(
    ITutorialStepContentLoaderFactory tutorialStepContentLoaderFactory,
    ITutorialViewQuery tutorialViewQuery
) : ITutorialStepContentController
{
    public IEnumerator Run(ITutorialStep step)
    {
        var found = new EnumeratorResult<IUIView>();
        yield return tutorialViewQuery.WaitForStepViewToShowOnTop(step.ViewName, found);
        var stepView = found.value;
        var loader = tutorialStepContentLoaderFactory.CreateTutorialStepContentLoader(stepView);
        var content = loader.LoadTutorialStepContent(step.TutorialStepContentName);
        foreach (var element in content.GetTutorialElements<ITutorialSetupElement>())
            element.SetupElement(stepView);
        yield return content.WaitForStepCompletion(tutorialViewQuery);
        foreach (var element in content.GetTutorialElements<ITutorialTeardownElement>())
            element.Teardown();
        yield return loader.UnloadTutorialStepContent(content);
    }
}

/// <inheritdoc cref="ITutorialStepContentLoaderFactory"/>
public sealed class TutorialStepContentLoaderFactory(ITutorialStepContentOverlay tutorialStepContentOverlay)
    : ITutorialStepContentLoaderFactory
{
    public ITutorialStepContentLoader CreateTutorialStepContentLoader(IUIView stepView) =>
        new TutorialStepContentLoader(stepView, tutorialStepContentOverlay);
}

/// <inheritdoc cref="ITutorialStepContentLoader"/>
public sealed class TutorialStepContentLoader(
    IUIView stepContentView,
    ITutorialStepContentOverlay tutorialStepContentOverlay
) : ITutorialStepContentLoader
{
    private readonly List<UIButton> previouslyEnabledViewButtons = [];

    public ITutorialStepContent LoadTutorialStepContent(string tutorialStepContentName)
    {
        var template =
            Resources.Load<TutorialStepContent>(tutorialStepContentName)
            ?? throw new InvalidOperationException("No tutorial step content named " + tutorialStepContentName);
        foreach (var button in stepContentView.SceneObject.GetAllInChildren<UIButton>(includeInactive: true))
        {
            if (!button.Enabled)
                continue;
            previouslyEnabledViewButtons.Add(button);
            button.Enabled = false;
        }
        var overlayView = tutorialStepContentOverlay.CreateOverlay(stepContentView);
        var content = Template.Copy(template);
        content.SceneObject.SetLayerRecursively(overlayView.SceneObject.Layer);
        // Under the overlay view, the content is scaled and fitted as the step view is.
        content.Transform.SetParent(overlayView.SceneObject.Transform, keepWorld: false);
        return content;
    }

    public IEnumerator UnloadTutorialStepContent(ITutorialStepContent content)
    {
        content.Destroy();
        yield return tutorialStepContentOverlay.DestroyOverlay();
        foreach (var button in previouslyEnabledViewButtons)
            if (button.IsAlive())
                button.Enabled = true;
        previouslyEnabledViewButtons.Clear();
    }
}

/// <summary>The root of a step content template; the completion rule is a component beside it.</summary>
public sealed class TutorialStepContent : Component, ITutorialStepContent
{
    private ITutorialCompleteStep? tutorialCompleteStep;

    protected override void OnCreate() =>
        tutorialCompleteStep = SceneObject.GetAll<Component>().OfType<ITutorialCompleteStep>().FirstOrDefault();

    public IEnumerable<T> GetTutorialElements<T>() =>
        SceneObject.GetAllInChildren<Component>(includeInactive: true).OfType<T>();

    /// <summary>Without a completion rule, a press anywhere completes the step.</summary>
    public IEnumerator WaitForStepCompletion(ITutorialViewQuery query) =>
        (tutorialCompleteStep ??= SceneObject.GetAll<Component>().OfType<ITutorialCompleteStep>().FirstOrDefault())
            is { } complete
            ? complete.WaitForCompleteStepCondition(query)
            : query.WaitForAnyInput();

    public void Destroy()
    {
        if (SceneObject.IsAlive())
            SceneObject.Destroy();
    }
}

/// <summary>Hands the overlay to each highlight of step content as it starts.</summary>
public sealed class TutorialElementHighlightLifecycleHandler(ITutorialStepContentOverlay tutorialStepContentOverlay)
    : ComponentLifecycleHandler<TutorialElementHighlight>(InitializationTiming.Started)
{
    protected override void InitializeComponent(TutorialElementHighlight component) =>
        component.HighlightElement(tutorialStepContentOverlay);
}
