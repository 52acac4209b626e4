/*
 * Displays the two teams' names and banners and turns its button handlers into the YesPressed and
 * NoPressed events. It neither stores the answer nor closes itself; SwitchTeamViewController does
 * both.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamFundamentals;

/// <summary>Asks whether to leave the current team for another; names print as the players wrote them.</summary>
[Authored]
public sealed class SwitchTeamView : UIView, ISwitchTeamView
{
    public UILabel currentTeamLabel = null!;

    public UISprite currentTeamBannerSprite = null!;

    public UILabel newTeamLabel = null!;

    public UISprite newTeamBannerSprite = null!;

    /// <summary>
    /// Starting with an empty handler lets the button methods raise the events without a null
    /// check, even after the controller has unsubscribed.
    /// </summary>
    public event Action YesPressed = delegate { };
    public event Action NoPressed = delegate { };

    public void SetCurrentTeamName(string teamName) => currentTeamLabel.ShowLiterally(teamName);

    public void SetCurrentTeamBanner(UIAtlas? atlas, UIAtlas.Sprite? sprite) =>
        SetBanner(currentTeamBannerSprite, atlas, sprite);

    public void SetNewTeamName(string teamName) => newTeamLabel.ShowLiterally(teamName);

    public void SetNewTeamBanner(UIAtlas? atlas, UIAtlas.Sprite? sprite) =>
        SetBanner(newTeamBannerSprite, atlas, sprite);

    public void SwitchTeam(UIEvent e) => YesPressed();

    public void DoNotSwitchTeam(UIEvent e) => NoPressed();

    private static void SetBanner(UISprite widget, UIAtlas? atlas, UIAtlas.Sprite? sprite)
    {
        // With either part missing the widget keeps the atlas and sprite it already had, so the
        // two are only ever replaced together.
        if (atlas is null || sprite is null)
            return;
        widget.Atlas = atlas;
        widget.Sprite = sprite;
        widget.MarkAsChanged();
    }
}
