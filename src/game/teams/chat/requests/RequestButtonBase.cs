/*
 * Turns the controller's calls into titles and graphics on one grayable button, which holds a
 * default and a grayed title. The countdown writes only the grayed title, processing blanks only
 * the default one, and both are put back together from the text a subclass gives.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.TeamChatForRureze;

/// <inheritdoc cref="IRequestButton"/>
[Authored]
public abstract class RequestButtonBase : ChatContentButtonBase, IRequestButton
{
    public SceneObject? processingGraphicsPivot;

    public GrayableButton grayableButton = null!;

    public event Action RequestPressed = delegate { };

    public abstract string GetDefaultButtonText();

    /// <summary>
    /// Sets both titles as well as hiding the graphics, so the button has its text before any
    /// controller is attached.
    /// </summary>
    protected override void OnCreate() => HideProcessingGraphics();

    public void SwitchedToGrayedOut() => grayableButton.SetGrayed();

    public void SwitchToDefault() => grayableButton.SetDefault();

    public void SetCooldownRemaining(int remainingSeconds) =>
        grayableButton.GrayedTitle = L.FormatSecondsAsColumnSeparated(
            remainingSeconds,
            "",
            TimeFormatOptions.HideHoursIfZero
        );

    public void ClearCooldown() => SetTitles();

    public void ShowProcessingGraphics()
    {
        grayableButton.DefaultTitle = "";
        processingGraphicsPivot?.SetActive(true);
    }

    public void HideProcessingGraphics()
    {
        SetTitles();
        processingGraphicsPivot?.SetActive(false);
    }

    /// <summary>Bound to the button.</summary>
    public void Request(UIEvent? uiEvent) => RequestPressed();

    private void SetTitles() => grayableButton.DefaultTitle = grayableButton.GrayedTitle = GetDefaultButtonText();
}
