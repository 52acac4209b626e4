using CorvaneModules.RurezeStory;

namespace CorvaneModules.ThemedStoryEvent.Map;

/// <summary>Whether the player may go into a themed storyline now.</summary>
public interface IThemeFeatureAccess
{
    bool CanAccessFeature(string storylineId);
}

/// <summary>
/// A storyline may be entered while it is the running or waiting one and the main story has reached the chapter
/// its configuration asks for.
/// </summary>
/// <remarks>
/// A configuration without the storyline's entry makes it not accessible, logged, rather than failing in the
/// garden's button.
/// </remarks>
public sealed class ThemeFeatureAccess(
    IThemedStoryOrchestrator orchestrator,
    IStorylineProgression mainStoryline,
    IThemedStoryConfigGetter configs
) : IThemeFeatureAccess
{
    public bool CanAccessFeature(string storylineId)
    {
        if (configs.FindStoryConfig(storylineId) is not { } config)
        {
            Log.Warning(
                "ThemedStory",
                () => $"No ThemedStoryConfig defined for storyline {storylineId}; not accessible."
            );
            return false;
        }
        if (mainStoryline.CurrentChapter < config.MinimumChapter)
            return false;
        return orchestrator.GetActiveOrPendingStorylineId() == storylineId;
    }
}
