/*
 * Runs the leave-level dialog as a fiber. Run shows the view and waits until a button handler sets
 * closed. If the player wants to leave and a feature has a warning, the warning is shown and a
 * second answer awaited. The final answer is written to outDidContinue only as Run ends.
 */
using CorvaneModules.GameCore.UI;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.GameCore.PlayLevel;

/// <summary>Asks before a level is left, and once more if a feature has something to lose by it.</summary>
public sealed class AbandonLevelViewController(
    IUIController uiController,
    IPlayLevelAssetSelector assetSelector,
    IQuitConsequencesController quitConsequencesController,
    EnumeratorResult<bool> outDidContinue,
    GameBoardBase gameBoard,
    LevelCostAnimation costs,
    IPlayLevelImplementation playLevelImplementation
) : IFiberRunnable
{
    private bool closed;
    private bool continued;

    public IEnumerator Run()
    {
        var view = assetSelector.CreateAbandonLevelView();
        view.Initialize(gameBoard, playLevelImplementation.Level);
        uiController.ShowViewInstance(view);
        view.AbandonClicked += () => closed = true;
        // Abandoning sets closed alone, so continued stays false for that answer.
        view.ContinueClicked += () => closed = continued = true;
        yield return WaitForAnswer();

        if (!continued && quitConsequencesController.WillAnyShow())
        {
            // Without this the second wait would end at once on the first answer. It is cleared
            // before the warning appears, so a tap during its animation still counts.
            closed = false;
            yield return quitConsequencesController.Show(view);
            yield return WaitForAnswer();
            yield return quitConsequencesController.Close(view, continued);
        }

        // Checked again because the warning may have changed the player's mind.
        if (!continued)
            yield return costs.LoseLife(view.GetLifeTransform().Position, view.GetCustomLivesAnimator());
        view.Close(0);
        outDidContinue.value = continued;
    }

    public void OnExit() { }

    private IEnumerator WaitForAnswer()
    {
        while (!closed)
            yield return null;
    }
}
