/*
 * Hides the dialog's character when a warning appears, then lets the base class shift the buttons.
 */
using CorvaneModules.GameCore.PlayLevel;

namespace Code.GameUI;

/// <summary>Takes the dialog's picture away when a warning needs its place.</summary>
[Authored]
public sealed class OutOfMovesViewExtension : ViewWithConsequencesExtension
{
    private SceneObject character = null!;

    public bool IsInitialized { get; private set; }

    public override void HandleConsequencesShown()
    {
        character.SetActive(false);
        base.HandleConsequencesShown();
    }

    protected override void Initialize(GameBoard board, ILevelProxy level)
    {
        base.Initialize(board, level);
        // Set after the base setup, so true means that the goals and the button depth have been
        // handled.
        IsInitialized = true;
    }
}
