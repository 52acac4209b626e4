namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Something that has the whole screen to itself, such as the map or a level.</summary>
public interface IFullScreenOwner
{
    /// <summary>Builds the owner's screen while it is covered.</summary>
    IEnumerator ScreenAcquired();

    void ScreenLost();

    /// <summary>The screen has been uncovered.</summary>
    void ScreenReady();
}
