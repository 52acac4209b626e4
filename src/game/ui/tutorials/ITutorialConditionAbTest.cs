namespace CorvaneModules.ViewTutorials;

/// <summary>A view tutorial condition that an A/B test can switch off: while it is, its tutorial never starts.</summary>
public interface ITutorialConditionAbTest
{
    bool DisableByAbTest { get; set; }
}

/// <summary>Which view and menu tutorials the player has completed.</summary>
public interface ITutorialPersistence
{
    bool HasCompletedTutorial(string id);

    void AddCompletedTutorial(string id);

    void RemoveCompletedTutorial(string id);
}
