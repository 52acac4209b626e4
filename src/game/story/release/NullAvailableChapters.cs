using CorvaneModules.RurezeStory;

namespace Moravel.RurezeRelease;

/// <summary>For a progression that must never open a chapter.</summary>
public sealed class NullAvailableChapters : IAvailableChapters
{
    public event Action OnAvailableChaptersUpdated
    {
        add { }
        remove { }
    }

    public int GetMaxAvailableChapter(string storylineId) => 0;
}
