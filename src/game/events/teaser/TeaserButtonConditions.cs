using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;

namespace Moravel.Teaser;

public interface ITeaserButtonConditions
{
    bool ShouldShowSideButton();

    /// <summary>Whether the running teaser tells of an update that brings its content, rather than of its coming.</summary>
    bool TellsOfUpdate();
}

/// <summary>
/// Whether the teaser's button shows: a teaser runs and is switched on, the app is no newer than it is meant for, the
/// player is inside its level and day window, and the teased storyline has not been begun.
/// </summary>
public sealed class TeaserButtonConditions(
    ITeaserFeatureActivation activation,
    IMainLevelsManager mainLevels,
    IStorylineProgression mainStoryline,
    ISystemInfoHelper systemInfo,
    IStorylineProgressionCollection storylines
) : ITeaserButtonConditions
{
    public bool ShouldShowSideButton()
    {
        if (
            activation.GetMetaData() is not { } meta
            || !activation.FeatureEnabled()
            || !VersionAllows(meta.MaxVersionToShowTeaserTo, systemInfo.BundleShortVersion)
        )
            return false;
        var level = mainLevels.GetFarthestUnlockedLevelIndex() + 1;
        if (level < meta.MinLevelRequiredToSeeTeaser || mainStoryline.CurrentChapter < meta.MinDayRequiredToSeeTeaser)
            return false;
        if (meta.MaxLevelToShowTeaser > 0 && level > meta.MaxLevelToShowTeaser)
            return false;
        return string.IsNullOrEmpty(meta.ThemedStoryId)
            || storylines.GetAllStorylines().Find(s => s.StorylineId == meta.ThemedStoryId)?.FirstIntroCompleted
                != true;
    }

    public bool TellsOfUpdate() => TellsOfUpdate(activation.GetMetaData());

    /// <summary>The one answer that the button's tag and the view's ribbon, text and buttons follow.</summary>
    public static bool TellsOfUpdate(TeaserFeatureMetaData? meta) => meta?.IsTheUpdateWithTheContentAvailable == true;

    /// <remarks>A text that is no dotted version number lets the teaser show: it was meant for someone.</remarks>
    public static bool VersionAllows(string maximum, string appVersion) =>
        string.IsNullOrEmpty(maximum)
        || !Version.TryParse(maximum, out var max)
        || !Version.TryParse(appVersion, out var app)
        || max >= app;
}
