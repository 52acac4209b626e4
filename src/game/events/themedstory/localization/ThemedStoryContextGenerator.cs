using System.Globalization;

namespace CorvaneModules.ThemedStoryEvent.Localization;

/// <summary>The contexts under which a themed storyline's texts are translated, apart from the same words elsewhere.</summary>
public static class ThemedStoryContextGenerator
{
    /// <summary>"Christmas Chapter 03/Chapter Title" for the third chapter of the storyline Christmas.</summary>
    public static string GetChapterTitleContext(IThemedStoryFeatureSetup setup, int chapter) =>
        string.Format(CultureInfo.InvariantCulture, "{0} Chapter {1:D2}/Chapter Title", setup.StorylineId, chapter);
}
