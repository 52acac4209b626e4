/*
 * Shows the question's texts and banner and turns its two buttons into events, leaving the
 * decision and the closing to the listener.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ILeaveView"/>
[Authored]
public sealed class LeaveView : UIView, ILeaveView
{
    public UILabel messageLabel = null!;

    public UILabel teamLabel = null!;

    public UISprite teamBannerSprite = null!;

    public event Action YesPressed = delegate { };
    public event Action NoPressed = delegate { };

    public void SetMessageText(string text) => messageLabel.text = text;

    /// <summary>
    /// Printed literally, unlike the message, because a team's name is text that players wrote.
    /// </summary>
    public void SetTeamName(string text) => teamLabel.ShowLiterally(text);

    public void SetTeamBanner(UIAtlas? atlas, string sprite)
    {
        teamBannerSprite.Atlas = atlas;
        teamBannerSprite.SpriteName = sprite;
    }

    public void YesClicked() => YesPressed();

    public void NoClicked() => NoPressed();
}
