/*
 * Turns a chapter number of the main storyline into a day within its arc by subtracting the last
 * chapter of the arc before.
 */
namespace CorvaneModules.RurezeStory;

/// <summary>Numbers the days of the main storyline anew in each arc.</summary>
public interface IStoryArcs
{
    int GetStoryArcDisplayChapter(int currentChapter);
}

/// <inheritdoc/>
public sealed class StoryArcs : IStoryArcs
{
    public const int LastChapterOfMainArc = 90;
    public const int LastChapterOfIslandArc = 114;
    public const int LastChapterOfVineyardArc = 120;
    public const int LastChapterOfRoyalEngagementArc = 142;
    public const int LastChapterOfFromTheAshesArc = 148;

    /// <summary>
    /// Must stay in ascending order, because the lookup takes the last end below the chapter.
    /// </summary>
    private static readonly int[] ArcEnds =
    [
        LastChapterOfMainArc,
        LastChapterOfIslandArc,
        LastChapterOfVineyardArc,
        LastChapterOfRoyalEngagementArc,
        LastChapterOfFromTheAshesArc,
    ];

    /// <summary>
    /// Chapter 90 passes no end, so 0 is subtracted and it stays 90; 91 becomes 1, and 120 becomes
    /// 120 - 114 = 6.
    /// </summary>
    public int GetStoryArcDisplayChapter(int currentChapter) =>
        currentChapter - ArcEnds.LastOrDefault(end => currentChapter > end);
}
