/*
 * Keeps the ids of finished storylines in the persisted user settings, where ids are only ever
 * added.
 */
using CorvaneModules.UserSettings;

namespace CorvaneModules.ThemedStoryEvent.Story;

/// <summary>The permanent record of finished themed storylines.</summary>
public sealed class ThemedStorylineCompletionModel(IUserSettings userSettings) : IThemedStorylineCompletionModel
{
    private ThemedStoryPersistableState State => userSettings.GetSettings<ThemedStoryPersistableState>();

    public bool IsThemedStorylineComplete(string storylineId) =>
        State.CompletedStorylines.Contains(storylineId, StringComparer.Ordinal);

    public void SetThemedStorylineComplete(string storylineId)
    {
        // The completion check reports a finished storyline again at each boot; returning here
        // keeps its id single in the list and spares a needless save.
        if (IsThemedStorylineComplete(storylineId))
            return;
        State.CompletedStorylines.Add(storylineId);
        userSettings.SaveLocalSettings();
    }
}
