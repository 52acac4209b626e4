using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>One tier of a league's tier list: its badge and short title, the highlight on the player's own tier; the
/// other tiers take the inactive colour.</summary>
[Authored]
public sealed class LeagueBadgeListItem : Component
{
    public UISprite badgeSprite = null!;

    public UILabel leagueTitle = null!;

    public SceneObject highlightPivot = null!;

    public Color inactiveColor = new(0.55f, 0.5f, 0.45f, 0.75f);
}
