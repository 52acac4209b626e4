/*
 * Shows either the owner's or the member's buttons and passes clicks on as events. Each Show
 * method sets both pivots, so the result does not depend on which set was visible before.
 */
namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutMyTeamView"/>
[Authored]
public sealed class AboutMyTeamView : AboutTeamViewBase, IAboutMyTeamView
{
    public SceneObject ownerButtonsPivot = null!;

    public SceneObject memberButtonsPivot = null!;

    /// <summary>
    /// The empty delegate lets a click raise the event without a null check when nobody has
    /// subscribed.
    /// </summary>
    public event Action EditPressed = delegate { };
    public event Action LeavePressed = delegate { };

    public void ShowMemberButtons()
    {
        ownerButtonsPivot.SetActive(false);
        memberButtonsPivot.SetActive(true);
    }

    public void ShowOwnerButtons()
    {
        ownerButtonsPivot.SetActive(true);
        memberButtonsPivot.SetActive(false);
    }

    public void EditClicked() => EditPressed();

    public void LeaveClicked() => LeavePressed();
}
