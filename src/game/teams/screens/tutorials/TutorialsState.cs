/*
 * Reads the stored ids once, in the constructor, and answers from the list in memory afterwards;
 * each change writes the whole list back. Ids must hold no comma, since it parts them in the
 * stored text.
 */
using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.TeamTutorials;

/// <summary>The completed tutorials' ids, in the order they were completed, kept as one text joined by commas.</summary>
public sealed class TutorialsState : ITutorialsState
{
    private readonly ILocalStorageString tutorialsCompletedStorage;
    private readonly List<string> completedTutorials = [];

    public TutorialsState(ILocalStorageString tutorialsCompletedStorage)
    {
        this.tutorialsCompletedStorage = tutorialsCompletedStorage;
        var stored = tutorialsCompletedStorage.Load();
        // Splitting an empty text would give one empty id, so nothing stored has to end here with
        // an empty list.
        if (string.IsNullOrEmpty(stored))
            return;
        foreach (var id in stored.Split(','))
            completedTutorials.Add(id.Replace(",", "", StringComparison.Ordinal));
    }

    public bool HasTutorialBeenCompleted(string id) => completedTutorials.Contains(id);

    public void SetTutorialCompleted(string id)
    {
        completedTutorials.Add(id);
        Save();
    }

    public void ClearCompletedTutorials()
    {
        completedTutorials.Clear();
        Save();
    }

    private void Save()
    {
        // Completing "CREATE" and then "JOIN" stores "CREATE,JOIN".
        tutorialsCompletedStorage.Save(string.Join(',', completedTutorials));
        CorvanePlayerPrefs.SaveSoon();
    }
}
