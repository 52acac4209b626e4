using CorvaneModules.UserSettings;

namespace CorvaneModules.RurezeStory;

/// <summary>Where one storyline's progress lies in the user settings.</summary>
public interface IStorylinePersistance
{
    StorylinePersistableState GetPersistableState();
    void SaveLocalSettings();
}

/// <inheritdoc/>
public sealed class MainStorylinePersistance(IUserSettings userSettings) : IStorylinePersistance
{
    public StorylinePersistableState GetPersistableState() => userSettings.GetSettings<MainStorylinePersistableState>();

    public void SaveLocalSettings() => userSettings.SaveLocalSettings();
}

/// <inheritdoc/>
public sealed class ExtraStorylinePersistance(string storylineId, IUserSettings userSettings) : IStorylinePersistance
{
    public StorylinePersistableState GetPersistableState() =>
        userSettings.GetSettings<ExtraStorylinesPersistableState>().GetStateForStoryline(storylineId);

    public void SaveLocalSettings() => userSettings.SaveLocalSettings();
}
