using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsForRureze;

/// <summary>The team of a player in a ranking: its banner and name.</summary>
public sealed class UserTeamInfoWidget : Component
{
    [Authored, Required]
    public UISprite bannerSprite = null!;

    [Authored, Required]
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

    public void SetBanner(UIAtlas? atlas, string sprite)
    {
        bannerSprite.Atlas = atlas;
        bannerSprite.SpriteName = sprite;
    }
}
