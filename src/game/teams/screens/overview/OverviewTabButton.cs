/*
 * Draws the own team's tab button and copies a banner's atlas and sprite name onto it.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.TeamBanners;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamsForRureze;

/// <inheritdoc cref="IOverviewTabButton"/>
[Authored]
public sealed class OverviewTabButton : TabButton, IOverviewTabButton
{
    public UISprite bannerSprite = null!;

    public void SetBanner(IBanner banner)
    {
        bannerSprite.Atlas = banner.Atlas;
        // A banner without a sprite empties the name, so the previous banner's name doesn't
        // linger.
        bannerSprite.SpriteName = banner.Sprite?.name ?? "";
    }
}
