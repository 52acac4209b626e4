/*
 * Fills the dialog's goal grid and shifts its main buttons in depth while a warning is shown.
 * Initialize has to run before any warning, because it records the depth that
 * HandleConsequencesHidden restores.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.PlayLevel.Consequences;
using Match3.Visuals.UI;

namespace Code.GameUI;

/// <summary>Shows the goals that are still open, and keeps the buttons in reach when a warning covers the dialog.</summary>
[Authored]
public abstract class ViewWithConsequencesExtension : GameBoardExtension<GameBoard>, IViewWithConsequencesExtension
{
    private UIInstantiator objectiveGrid = null!;

    private Transform mainButtonContainer = null!;

    /// <summary>
    /// Buttons that start at a local Z of 0 go to -20 for the warning and back to 0 after it.
    /// </summary>
    private float buttonZForConsequences = -20;

    [NotAuthored]
    private float originalButtonZ;

    public virtual void HandleConsequencesShown() => MoveButtons(buttonZForConsequences);

    public void HandleConsequencesHidden() => MoveButtons(originalButtonZ);

    public IButtonImpactAnimator? GetCustomLivesAnimator() => GetInChildren<IButtonImpactAnimator>();

    protected override void Initialize(GameBoard board, ILevelProxy level)
    {
        // The goal lookup comes from the running simulation, whereas the view before the first
        // move passes null in its place.
        objectiveGrid
            .GetInstance<ObjectiveGrid>()
            ?.Initialize(board.Level, board.Simulation.CollectSlotAssignSystem.GetCollectGoal);
        // Read while the buttons are still in place; read after a shift, it would make the shifted
        // depth permanent.
        originalButtonZ = mainButtonContainer.LocalPosition.Z;
        HeartButtonImpactAnimationController.Play(level);
    }

    private void MoveButtons(float z) => mainButtonContainer.LocalPosition = mainButtonContainer.LocalPosition.WithZ(z);
}
