using CorvaneModules.BriskUi;

namespace CorvaneModules.ViewTutorials;

/// <summary>When a view tutorial is stored as completed.</summary>
public enum TutorialPersistBehaviour
{
    /// <summary>Never stored: the tutorial can run again.</summary>
    Never = 0,

    /// <summary>Stored as it starts, so one that is cut short is not offered again.</summary>
    OnStart = 1,

    /// <summary>Stored once its last step has ended.</summary>
    OnFinish = 2,
}

/// <summary>The view tutorials that the game offers, in the order in which they are offered.</summary>
[Authored]
public sealed class TutorialsDatabase : Asset
{
    public const string ResourceName = "TutorialsDatabase";

    public List<TutorialDefinition> tutorialDefinitions = [];
}

/// <summary>One view tutorial: its steps, where its completion is stored, and what gates its start.</summary>
[Authored]
public sealed class TutorialDefinition : Asset
{
    /// <summary>Where the steps were authored; not read at run time.</summary>
    public string stepsFolderGuid = "";

    public List<TutorialStep> steps = [];

    public string persistId = "";

    public TutorialPersistBehaviour persistBehaviour = TutorialPersistBehaviour.OnFinish;

    /// <summary>The identifier of the gating condition; empty for none.</summary>
    public string tutorialConditionId = "";
}

/// <summary>A step names the view that it explains and the content that it shows over that view.</summary>
public interface ITutorialStep
{
    string ViewName { get; }

    string TutorialStepContentName { get; }
}

/// <inheritdoc cref="ITutorialStep"/>
[Authored]
public sealed class TutorialStep : ITutorialStep
{
    public string stepName = "";

    public string viewGuid = "";

    public string viewName = "";

    /// <summary>The resource name of the content template shown over the view.</summary>
    public string tutorialStepContentName = "";

    public string tutorialStepContentGuid = "";

    public string StepName
    {
        get => stepName;
        set => stepName = value;
    }

    public string ViewGuid
    {
        get => viewGuid;
        set => viewGuid = value;
    }

    public string ViewName
    {
        get => viewName;
        set => viewName = value;
    }

    public string TutorialStepContentName
    {
        get => tutorialStepContentName;
        set => tutorialStepContentName = value;
    }

    public string TutorialStepContentGuid
    {
        get => tutorialStepContentGuid;
        set => tutorialStepContentGuid = value;
    }

    /// <summary>For authoring: the view is named in <see cref="ViewName"/>.</summary>
    public void SetView(UIView view) { }

    /// <summary>For authoring: the content is named in <see cref="TutorialStepContentName"/>.</summary>
    public void SetTutorialStepContent(TutorialStepContent content) { }
}
