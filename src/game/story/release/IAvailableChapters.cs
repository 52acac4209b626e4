namespace CorvaneModules.RurezeStory;

/// <summary>How far each storyline may go now: as far as it is both released and in the manifest.</summary>
public interface IAvailableChapters
{
    event Action OnAvailableChaptersUpdated;

    int GetMaxAvailableChapter(string storylineId);
}
