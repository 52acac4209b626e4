using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The chat's Level Help button, with the time left of a scheduled run and a word on why it cannot be used.</summary>
public interface ILevelHelpRequestButton : IRequestButton
{
    void ShowTimer();

    void HideTimer();

    void SetFeatureTimerLabelText(string text);

    IInfoPopup GetLevelHelpUnavailablePopup();
}

/// <inheritdoc cref="ILevelHelpRequestButton"/>
[Authored]
public sealed class LevelHelpRequestButton : RequestButtonBase, ILevelHelpRequestButton
{
    private SceneObject? featureTimerPivot = null;

    private UILabel? featureTimerLabel = null;

    private LevelHelpUnavailablePopup featureNotRunningPopup = null!;

    public override string GetDefaultButtonText() => L.Get("Level Help");

    public void ShowTimer() => featureTimerPivot?.SetActive(true);

    public void HideTimer() => featureTimerPivot?.SetActive(false);

    public void SetFeatureTimerLabelText(string text) => featureTimerLabel?.text = text;

    public IInfoPopup GetLevelHelpUnavailablePopup() => featureNotRunningPopup;
}
