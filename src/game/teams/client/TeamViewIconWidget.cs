/*
 * Shows one of six alternative badge pictures by switching scene objects on and off. The public
 * methods go through Show, which turns all six pivots off before it turns one on, so no picture
 * stays on beneath another. ShowTeamInfo also fills in the team's name and banner, each only if
 * the badge has a place for it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners;

namespace Moravel.Teams;

/// <inheritdoc cref="ITeamViewIconWidget"/>
[Authored]
public sealed class TeamViewIconWidget : Component, ITeamViewIconWidget
{
    /// <summary>
    /// All six pivots must be set: each switch touches every one, so a missing one breaks the other
    /// pictures too.
    /// </summary>
    public SceneObject genericTeamBannerPivot = null!;

    public SceneObject unknownTeamBannerPivot = null!;

    public SceneObject myTeamBannerPivot = null!;

    public SceneObject rankingsIconPivot = null!;

    public SceneObject friendsIconPivot = null!;

    public SceneObject inboxIconPivot = null!;

    public UISprite? teamBannerSprite;

    public UILabel? teamNameLabel;

    public void ShowTeamInfo(string teamName, IBanner teamBanner)
    {
        Show(myTeamBannerPivot);
        // A team's name is shown as its owner wrote it, brackets and all.
        teamNameLabel?.ShowLiterally(teamName);
        // A badge without a banner sprite still shows its pivot and the name.
        if (teamBannerSprite is not { } sprite)
            return;
        sprite.Atlas = teamBanner.Atlas;
        // A banner without a sprite clears the name, so that the banner shown before does not
        // linger.
        sprite.SpriteName = teamBanner.Sprite?.name ?? "";
        sprite.MarkAsChanged();
    }

    public void ShowGenericTeamBanner() => Show(genericTeamBannerPivot);

    public void ShowUnknownTeamBanner() => Show(unknownTeamBannerPivot);

    public void ShowFriendsIcon() => Show(friendsIconPivot);

    public void ShowRankingsIcon() => Show(rankingsIconPivot);

    public void ShowInboxIcon() => Show(inboxIconPivot);

    private void Show(SceneObject pivot)
    {
        DisableAllPivots();
        pivot.SetActive(true);
    }

    private void DisableAllPivots()
    {
        // A new pivot belongs in this list too, or it stays on when another picture is shown.
        foreach (
            var pivot in new[]
            {
                genericTeamBannerPivot,
                unknownTeamBannerPivot,
                myTeamBannerPivot,
                rankingsIconPivot,
                friendsIconPivot,
                inboxIconPivot,
            }
        )
            pivot.SetActive(false);
    }
}
