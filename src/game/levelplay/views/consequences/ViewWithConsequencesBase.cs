/*
 * Gives the dialogs in which a level can be given up what their controllers need: a container for
 * the warning, the place where the life animation starts, and the reactions to a warning. The
 * reactions are left to the extension, and without one they do nothing.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.PlayLevel.Consequences;

namespace CorvaneModules.PlayLevel;

/// <summary>A dialog in which a level can be given up, at the cost of a life.</summary>
[Authored]
public abstract class ViewWithConsequencesBase : ExtensibleView<IViewWithConsequencesExtension>, IViewWithConsequences
{
    private QuitConsequencesContainer consequencesContainer = null!;

    private Transform lifeTransform = null!;

    public IQuitConsequencesContainer ConsequencesContainer => consequencesContainer;

    public Transform GetLifeTransform() => lifeTransform;

    /// <summary>
    /// A null result makes LevelCostAnimation.LoseLife skip its animation.
    /// </summary>
    public IButtonImpactAnimator? GetCustomLivesAnimator() => Extension?.GetCustomLivesAnimator();

    public void HandleConsequencesShown() => Extension?.HandleConsequencesShown();

    public void HandleConsequencesHidden() => Extension?.HandleConsequencesHidden();
}
