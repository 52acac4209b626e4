/*
 * Forwards each call to the state freshly fetched from the settings getter, which owns the list;
 * changes are made in memory first, then saved.
 */
using CorvaneModules.UserSettings;

namespace CorvaneModules.ViewTutorials;

/// <summary>Reads and writes the completed tutorials, and saves the settings at once when the list changes.</summary>
public sealed class TutorialPersistence(
    IUserSettingsGetter<TutorialPersistableState> persistableState,
    IUserSettings userSettings
) : ITutorialPersistence
{
    public bool HasCompletedTutorial(string id) => persistableState.Get().HasCompletedTutorial(id);

    public void AddCompletedTutorial(string id)
    {
        var state = persistableState.Get();
        state.AddCompletedTutorial(id);
        // Tests presence, not change: an id already listed saves again, while an empty one,
        // refused by the state, does not.
        if (state.HasCompletedTutorial(id))
            userSettings.SaveLocalSettings();
    }

    public void RemoveCompletedTutorial(string id)
    {
        var state = persistableState.Get();
        state.RemoveCompletedTutorial(id);
        // Removing an id that was never listed also saves.
        if (!state.HasCompletedTutorial(id))
            userSettings.SaveLocalSettings();
    }
}
