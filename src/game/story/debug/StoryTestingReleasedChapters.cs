using CorvaneModules.RurezeRelease;

namespace CorvaneModules.RurezeStory;

/// <summary>No release limit, for trying the story from any chapter.</summary>
public sealed class StoryTestingReleasedChapters : IReleasedChapters
{
    public int GetMaxReleasedChapter(string storylineId) => 0;
}
