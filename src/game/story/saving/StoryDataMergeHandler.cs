using CorvaneModules.UserSettings;
using Moravel.Props;

namespace CorvaneModules.RurezeStory;

/// <summary>Brings storylines and props in line with progress that arrived from another device.</summary>
public sealed class StoryDataMergeHandler
{
    public StoryDataMergeHandler(
        IStorylineProgressionCollection storylines,
        IPropsModel propsModel,
        IUserSettings userSettings
    ) =>
        userSettings.SettingsSynced += () =>
        {
            var changed = false;
            foreach (var storyline in storylines.GetAllStorylines())
                changed |= storyline.CheckAndApplyChanges();
            if (changed)
                userSettings.SaveLocalSettings();
            propsModel.NotifyPropStateChanged();
        };
}
