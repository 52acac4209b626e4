using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.RurezeContentManifest;
using CorvaneModules.RurezeStory;
using CorvaneModules.UserSettings;

namespace Moravel.Props;

/// <summary>Unlocks the active bonus theme's looks on a prop that the main story lets the player choose.</summary>
public sealed class BonusPropThemeUnlocker(
    BonusPropThemeActivation activation,
    IPropsModel propsModel,
    IRurezeAssetLoader assetLoader,
    IConfigGetter<BonusPropThemeConfig> config
)
{
    public const string MainStorylineId = "Main";

    /// <summary>Called by the story's choose step right before the forced choice opens.</summary>
    public void HandlePropChoice(string mapPropId, MapTask task) =>
        HandlePropChoice(mapPropId, task.StorylineId, task.Chapter);

    public void HandlePropChoice(string mapPropId, string storylineId, int chapter)
    {
        if (!activation.HasActiveFeature())
            return;
        var settings = config.Get();
        if (!settings.Enabled || storylineId != MainStorylineId || settings.MaximumChapterWithBonusProps < chapter)
            return;
        if (activation.GetActiveThemeName() is { Length: > 0 } themeName)
            UnlockThemeVariation(themeName, mapPropId);
    }

    /// <summary>Unlocks without saving: the props are saved with the rest of the settings.</summary>
    public void UnlockThemeVariation(string themeName, string mapPropId)
    {
        if (assetLoader.LoadAsset<PropsDatabase>()?.GetProp(mapPropId) is not { } prop)
            return;
        foreach (var variation in prop.variations)
            if (variation.theme is { } theme && theme.Name == themeName)
                propsModel.UnlockVariation(mapPropId, variation.id);
    }
}

/// <summary>Gives the theme to the props that main-story chapters let the player choose before the instance began.</summary>
public sealed class BonusPropThemeRetroactiveUnlocker(
    BonusPropThemeActivation activation,
    BonusPropThemeUnlocker unlocker,
    IStorylineProgressionCollection storylines,
    IUserSettings userSettings,
    IRurezeAssetLoader assetLoader,
    IConfigGetter<BonusPropThemeConfig> config
)
{
    // Looked up when needed: the story may not have its storylines yet when this is built.
    private IStorylineProgression? MainStoryline =>
        storylines.GetStorylines([BonusPropThemeUnlocker.MainStorylineId]).FirstOrDefault();

    public void CheckForRetroactiveUnlocks()
    {
        if (activation.GetInstanceCustomData() is not { } data || MainStoryline is not { } main)
            return;
        var to = Math.Min(config.Get().MaximumChapterWithBonusProps, main.CurrentChapter);
        if (data.MainStoryChapter >= to)
            return;
        GrantRetroactiveUnlocks(data.MainStoryChapter + 1, to);
        data.MainStoryChapter = to;
        userSettings.SaveLocalSettings();
    }

    public void GrantRetroactiveUnlocks(int fromChapter, int toChapter)
    {
        if (assetLoader.LoadAsset<TaskPropInfoDatabase>() is not { } database)
            return;
        for (var chapter = fromChapter; chapter <= toChapter; chapter++)
        {
            if (!database.HasChapter(BonusPropThemeUnlocker.MainStorylineId, chapter))
                continue;
            foreach (var task in database.GetTasksForChapter(BonusPropThemeUnlocker.MainStorylineId, chapter))
                if (IsChapterComplete(chapter) || IsTaskComplete(task))
                    GrantUnlockForTask(task, chapter);
        }
    }

    public bool IsChapterComplete(int chapter) => chapter < (MainStoryline?.CurrentChapter ?? 0);

    public bool IsTaskComplete(TaskPropInfo task) => MainStoryline?.IsTaskCompleted(task.taskId) == true;

    public void GrantUnlockForTask(TaskPropInfo task, int chapter)
    {
        foreach (var change in task.propChanges.Where(change => change.wasChoice))
            unlocker.HandlePropChoice(change.propID, BonusPropThemeUnlocker.MainStorylineId, chapter);
    }
}

/// <summary>Starts and ends the bonus theme's instances, and catches up on old chapters, at full-screen changes.</summary>
public sealed class BonusPropThemeController
{
    private readonly BonusPropThemeActivation activation;
    private readonly BonusPropThemeRetroactiveUnlocker retroactiveUnlocker;
    private readonly IConfigGetter<BonusPropThemeConfig> config;

    public BonusPropThemeController(
        BonusPropThemeActivation activation,
        BonusPropThemeRetroactiveUnlocker retroactiveUnlocker,
        IConfigGetter<BonusPropThemeConfig> config,
        IFullScreenManager fullScreenManager
    )
    {
        (this.activation, this.retroactiveUnlocker, this.config) = (activation, retroactiveUnlocker, config);
        fullScreenManager.MidChange.Register(_ => MidChange());
    }

    /// <summary>Ends in the step that runs it: the change does not wait.</summary>
    public IEnumerator? MidChange()
    {
        if (activation.ShouldDeactivateFeature() || activation.HasActiveFeature() && !config.Get().Enabled)
        {
            activation.DeactivateFeature();
            return FiberHelper.Done();
        }
        if (activation.ShouldActivateFeature())
            activation.ActivateFeature();
        if (activation.HasActiveFeature())
            retroactiveUnlocker.CheckForRetroactiveUnlocks();
        return FiberHelper.Done();
    }
}
