using CorvaneModules.UserSettings;

namespace CorvaneModules.ViewTutorials;

/// <summary>The saved list of view and menu tutorials that the player has completed.</summary>
[SettingsProvider("menuTutorial", false)]
public sealed class TutorialPersistableState : IPersistableState<TutorialPersistableState>
{
    [JsonSerializable("completedTutorials")]
    public List<string> CompletedTutorials { get; set; } = [];

    /// <returns>Whether the id was added: it is neither empty nor there already.</returns>
    public bool AddCompletedTutorial(string? id)
    {
        if (string.IsNullOrEmpty(id) || CompletedTutorials.Contains(id))
            return false;
        CompletedTutorials.Add(id);
        return true;
    }

    public bool HasCompletedTutorial(string? id) => id is not null && CompletedTutorials.Contains(id);

    public void RemoveCompletedTutorial(string? id)
    {
        if (id is not null)
            CompletedTutorials.Remove(id);
    }

    /// <summary>The union of both lists: a tutorial done on either device stays done.</summary>
    public void MergeFromOther(TutorialPersistableState newest, TutorialPersistableState? last)
    {
        foreach (var id in newest.CompletedTutorials)
            AddCompletedTutorial(id);
    }
}
