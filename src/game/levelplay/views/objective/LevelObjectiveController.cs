/*
 * Shows the view of the level's goals and stays in Run until its Display has ended, which also
 * closes the view.
 */
using CorvaneModules.GameCore.UI;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Presents the level's goals and waits until they have been seen.</summary>
public sealed class LevelObjectiveController(
    IUIController uiController,
    IPlayLevelImplementation playLevelImplementation,
    IPlayLevelAssetSelector playLevelAssetSelector
) : IFiberRunnable
{
    public IEnumerator Run()
    {
        // The selector may supply no view, and then this step is skipped.
        if (playLevelAssetSelector.CreateLevelObjectiveView() is not { } view)
            yield break;
        uiController.ShowViewInstance(view);
        view.Initialize(playLevelImplementation.Level);
        yield return view.Display();
    }

    public void OnExit() { }
}
