namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Covers the screen while it changes owner, and uncovers it again.</summary>
public interface IFullScreenTransition
{
    IEnumerator TransitionOut();
    IEnumerator TransitionIn();

    /// <summary>Called between the old owner's loss of the screen and the arrival of the new one.</summary>
    void FullyOut();
}
