namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IAboutMyTeamView"/>
public sealed class AboutMyTeamView : AboutTeamViewBase, IAboutMyTeamView
{
    [Authored, Required]
    public SceneObject ownerButtonsPivot = null!;

    [Authored, Required]
    public SceneObject memberButtonsPivot = null!;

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
