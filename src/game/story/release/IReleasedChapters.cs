namespace CorvaneModules.RurezeRelease;

/// <summary>How far each storyline has been released.</summary>
public interface IReleasedChapters
{
    /// <summary>0 means no limit.</summary>
    int GetMaxReleasedChapter(string storylineId);
}
