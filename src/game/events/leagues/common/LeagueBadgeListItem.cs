using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>One tier of a league's tier list: its badge and short title, the highlight on the player's own tier; the
/// other tiers take the inactive colour.</summary>
public sealed class LeagueBadgeListItem : Component
{
    [Authored, Required]
    public UISprite badgeSprite = null!;

    [Authored, Required]
    public UILabel leagueTitle = null!;

    [Authored, Required]
    public SceneObject highlightPivot = null!;

    [Authored]
    public Color inactiveColor = new(0.55f, 0.5f, 0.45f, 0.75f);
}
