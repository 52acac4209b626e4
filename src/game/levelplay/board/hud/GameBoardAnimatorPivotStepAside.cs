namespace Code.GameUI;

/// <summary>
/// Takes a counter of the board out of the way while a popup stands over the level, such as the dialog of giving up,
/// whose wallet would cover it, and brings it back when the popup has gone.
/// </summary>
[Authored]
public sealed class GameBoardAnimatorPivotStepAside
    : Component,
        CorvaneModules.GameCore.ViewStackAnimation.IViewAnimateAtStackChange
{
    private GameBoardAnimatorPivot pivot = null!;

    public IEnumerator AnimateOut() => pivot.StepAside(true);

    public IEnumerator AnimateIn() => pivot.StepAside(false);

    public bool SupportsMultiplePerView() => true;
}
