namespace CorvaneModules.MenuTutorial;

/// <summary>When a menu tutorial counts as done.</summary>
public enum SaveTutorialBehaviour
{
    Never = 0,
    OnStart = 1,
    OnFinish = 2,
}

/// <summary>One menu tutorial as the engine reads it.</summary>
public interface IMenuTutorialDefinition
{
    string UniqueId { get; }
    SaveTutorialBehaviour SaveTutorialBehaviour { get; }
    string Condition { get; }
    bool HasCondition { get; }
    IReadOnlyList<MenuTutorialStep> Steps { get; }
    IMenuTutorialCondition? RuntimeCondition { get; set; }
    float Alpha { get; }
}

/// <summary>A menu tutorial: its steps, when it is done, and the condition that lets it start.</summary>
[Authored]
public sealed class MenuTutorialDefinition : IMenuTutorialDefinition
{
    /// <summary>Only the editor's fold state.</summary>
    public bool unfolded;

    public List<MenuTutorialStep> steps = [];

    public SaveTutorialBehaviour saveTutorialBehaviour;

    /// <summary>Kept in the list of completed tutorials; an empty one is never done.</summary>
    public string uniqueId = "";

    /// <summary>The full class name of the registered condition; empty means none.</summary>
    public string condition = "";

    /// <summary>How dark the rest of the screen becomes.</summary>
    public float alpha = 0.5f;

    public string UniqueId => uniqueId ?? "";
    public SaveTutorialBehaviour SaveTutorialBehaviour => saveTutorialBehaviour;
    public string Condition => condition ?? "";
    public bool HasCondition => !string.IsNullOrEmpty(condition);
    public IReadOnlyList<MenuTutorialStep> Steps => steps;

    public IMenuTutorialCondition? RuntimeCondition { get; set; }

    public float Alpha => alpha;
}
