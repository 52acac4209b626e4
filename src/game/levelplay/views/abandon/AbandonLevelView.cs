/*
 * Turns the two buttons of the leave-level dialog into events, and passes the board and level on
 * to the extension if there is one.
 */
using CorvaneModules.GameCore.PlayLevel;

namespace CorvaneModules.PlayLevel;

/// <summary>Asks whether the player really wants to leave the level.</summary>
public sealed class AbandonLevelView : ViewWithConsequencesBase
{
    /// <summary>
    /// The empty delegate lets OnAbandon raise the event without a null check.
    /// </summary>
    public event Action AbandonClicked = delegate { };
    public event Action ContinueClicked = delegate { };

    public void Initialize(GameBoardBase gameBoard, ILevelProxy level) => Extension?.Initialize(gameBoard, level);

    public void OnAbandon() => AbandonClicked();

    public void OnContinue() => ContinueClicked();
}
