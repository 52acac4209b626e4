using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="ILeaveView"/>
public sealed class LeaveView : UIView, ILeaveView
{
    [Authored, Required]
    public UILabel messageLabel = null!;

    [Authored, Required]
    public UILabel teamLabel = null!;

    [Authored, Required]
    public UISprite teamBannerSprite = null!;

    public event Action YesPressed = delegate { };
    public event Action NoPressed = delegate { };

    public void SetMessageText(string text) => messageLabel.text = text;

    public void SetTeamName(string text) => teamLabel.ShowLiterally(text);

    public void SetTeamBanner(UIAtlas? atlas, string sprite)
    {
        teamBannerSprite.Atlas = atlas;
        teamBannerSprite.SpriteName = sprite;
    }

    public void YesClicked() => YesPressed();

    public void NoClicked() => NoPressed();
}
