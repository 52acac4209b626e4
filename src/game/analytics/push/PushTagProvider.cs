using System.Globalization;
using CorvaneModules.MainLevels;
using CorvaneModules.RurezeStory;

namespace CorvaneModules.PushNotifications;

/// <summary>Describes the player's progress, so that the push service can choose whom a push is for.</summary>
public interface IPushTagProvider
{
    Dictionary<string, string> GetTags();
}

/// <summary>The tags of the main progress, the story's day and the themed story under way.</summary>
/// <param name="activeThemedStoryline">The themed storyline under way, or null when none is.</param>
public sealed class PushTagProvider(
    IMainProgressionModel mainProgression,
    IStorylineProgression mainStoryline,
    Func<IStorylineProgression?> activeThemedStoryline
) : IPushTagProvider
{
    public Dictionary<string, string> GetTags()
    {
        var themed = activeThemedStoryline();
        return new()
        {
            ["progress"] = Decimal(mainProgression.Progress + 1),
            ["day"] = Decimal(mainStoryline.CurrentChapter),
            ["current_theme_day"] = themed is null ? "" : Decimal(themed.CurrentChapter),
            ["current_theme"] = themed?.StorylineId ?? "",
        };
    }

    private static string Decimal(int number) => number.ToString(CultureInfo.InvariantCulture);
}
