/*
 * Shows or hides a team's banner and name together. Filling them in does not change their
 * visibility, so a caller sets the name and banner and calls Show or Hide separately.
 */
using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The team of a player in a ranking: its banner and name.</summary>
[Authored]
public sealed class UserTeamInfoWidget : Component
{
    public UISprite bannerSprite = null!;

    public UILabel teamNameLabel = null!;

    public void Show()
    {
        bannerSprite.SceneObject.SetActive(true);
        teamNameLabel.SceneObject.SetActive(true);
    }

    public void Hide()
    {
        bannerSprite.SceneObject.SetActive(false);
        teamNameLabel.SceneObject.SetActive(false);
    }

    public void SetName(string name) => teamNameLabel.ShowLiterally(name);

    /// <summary>
    /// Atlas and sprite name are replaced together, so the name is not left beside an earlier
    /// team's atlas.
    /// </summary>
    public void SetBanner(UIAtlas? atlas, string sprite)
    {
        bannerSprite.Atlas = atlas;
        bannerSprite.SpriteName = sprite;
    }
}
