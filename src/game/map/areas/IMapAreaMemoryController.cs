namespace Moravel.Map;

/// <summary>What an area about to load asks of the controller that keeps the video-memory budget.</summary>
public interface IMapAreaMemoryController
{
    bool IsUnloadingScenes();

    bool HasEnoughFreeMemory(float megabytes);

    /// <summary>Unloads areas out of view until the amount fits, or as far as it can.</summary>
    IEnumerator AttemptToFreeUpMemory(float megabytes);
}
