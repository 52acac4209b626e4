/*
 * Fades the camera's front fill up from clear to black and later back down; views are closed
 * between the two fades, while the black hides them.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.PuzzleGames.GameCore;

/// <summary>Changes screens behind a short fade to black.</summary>
public sealed class DipToBlackFullScreenTransition : IFullScreenTransition
{
    public IEnumerator TransitionOut()
    {
        UIViewManager.Instance.FrontFill = 0;
        yield return UIViewManager.Instance.FadeCameraFrontFill(1);
    }

    public IEnumerator TransitionIn() => UIViewManager.Instance.FadeCameraFrontFill(0);

    public void FullyOut() => UIViewManager.Instance.CloseAll();
}
