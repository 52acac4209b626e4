using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace Moravel.Teams;

/// <summary>The garden's team button: hidden below its level, a download bar until the team bundle is in.</summary>
[Authored]
public sealed class OpenTeamViewButton : DownloadingMapButton
{
    /// <summary>Shown once the team screens can be opened.</summary>
    public SceneObject availablePivot = null!;

    /// <summary>Shown while the team bundle downloads.</summary>
    public SceneObject unavailablePivot = null!;

    public UISprite teamBannerSprite = null!;

    /// <summary>The round button with the plain icon, which a banner takes the place of.</summary>
    public SceneObject? iconButton;

    /// <summary>The own team's banner in place of the plain icon; none leaves the icon.</summary>
    public void ShowBanner(UIAtlas? atlas, string spriteName)
    {
        teamBannerSprite.SceneObject.SetActive(atlas is not null);
        iconButton?.SetActive(atlas is null);
        if (atlas is null)
            return;
        teamBannerSprite.Atlas = atlas;
        teamBannerSprite.SpriteName = spriteName;
    }

    protected override SceneObject ReadyPivot => availablePivot;

    protected override SceneObject DownloadPivot => unavailablePivot;
}
