using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.OneLifeLeague;

/// <summary>The league's button on the level start view, under the badge of the player's tier.</summary>
[Authored]
public sealed class OneLifeLeagueLevelStartBadge : ButtonAreaButton
{
    private UISprite badge = null!;

    public void ShowTier(int tier) => TournamentSpriteUtility.ConfigureTierBadge(badge, tier);
}
