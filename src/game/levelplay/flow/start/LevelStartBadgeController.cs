using Corvane.GameCore.ButtonArea;

namespace CorvaneModules.PuzzleCore.LevelPlaying;

/// <summary>
/// A feature's badge among the level start view's buttons: registered once, as the controller is made, and decided
/// each time a start view builds its copy of it.
/// </summary>
public abstract class LevelStartBadgeController
{
    /// <param name="template">None registers no badge, for a feature whose template did not come.</param>
    protected LevelStartBadgeController(IButtonAreaModel buttonAreaModel, ButtonAreaButton? template)
    {
        if (template is not null)
            buttonAreaModel.RegisterButton(ButtonAreaCategory.LevelStartFeatures, template, OnCreated, null, OnClicked);
    }

    /// <summary>Shows or hides a start view's new copy of the badge, and dresses one that shows.</summary>
    protected abstract void OnCreated(ButtonAreaButton badge);

    /// <summary>A badge that only tells does nothing when tapped.</summary>
    protected virtual void OnClicked() { }
}
