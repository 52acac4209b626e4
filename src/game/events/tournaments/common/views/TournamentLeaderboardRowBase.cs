using System.Globalization;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>
/// What the rows of every tournament with tiers add to the common row: the player's own card, the rank's number where
/// no medal stands, and the tier that the rank leads to with its arrow (the next tier's badge and a green arrow in the
/// promotion zone, the one below and a red arrow in the demotion zone).
/// </summary>
[Authored]
public class TournamentLeaderboardRowBase : LeaderboardItemExtensionBase
{
    public UISprite backgroundSprite = null!;

    public Color userColor = Color.White;

    public string userBackground = "card_gold";

    public string otherBackground = "card";

    /// <summary>The rank's number, which a medal replaces for the first three.</summary>
    public UILabel? rankLabel;

    public UISprite? tierBadgeSprite;

    public UISprite? arrowSprite;

    /// <param name="alpha">Below 1 for a row that stands for something not yet on the board.</param>
    public void ConfigureBackground(bool isLocalUser, float alpha = 1)
    {
        backgroundSprite.SpriteName = isLocalUser ? userBackground : otherBackground;
        backgroundSprite.Color = isLocalUser ? userColor : Color.White;
        backgroundSprite.Alpha = alpha;
    }

    /// <summary>The card of a board with the player's run in progress beside the committed one: the player's two rows
    /// in their own colours, the run in progress showing through and under its overlay.</summary>
    /// <param name="pendingAlpha">How much of the run's card shows.</param>
    /// <param name="pendingOverlay">Drawn over the run's row only.</param>
    public void ConfigureCommittedOrPendingCard(
        TournamentLeaderboardEntry entry,
        float pendingAlpha,
        Color committedColor,
        Color pendingColor,
        SceneObject pendingOverlay
    )
    {
        var pending = entry.Type == EntryType.LocalUserPending;
        ConfigureBackground(entry.IsLocalUser(), pending ? pendingAlpha : 1);
        if (entry.Type == EntryType.LocalUserSubmitted)
            backgroundSprite.Color = committedColor;
        else if (pending)
            backgroundSprite.Color = pendingColor;
        pendingOverlay.SetActive(pending);
    }

    /// <param name="medalRank">The rank whose medal shows, which may differ from the number written.</param>
    public void ConfigureRank(int medalRank, int rank)
    {
        ConfigureRankSprite(medalRank);
        if (rankLabel is null)
            return;
        rankLabel.SceneObject.SetActive(medalRank is < 1 or > 3);
        rankLabel.text = rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <param name="currentTier">The player's tier; below 0 for a tournament without tiers, which shows neither.</param>
    public void ConfigureTierBadgeAndArrow(int currentTier, LeagueSegment segment)
    {
        tierBadgeSprite?.SceneObject.SetActive(currentTier >= 0);
        arrowSprite?.SceneObject.SetActive(currentTier >= 0 && segment != LeagueSegment.Remain);
        if (currentTier < 0)
            return;
        var (tier, arrow) = NextTierAndArrow(currentTier, segment);
        if (tierBadgeSprite is not null)
            TournamentSpriteUtility.ConfigureTierBadge(tierBadgeSprite, tier);
        if (arrow != "" && arrowSprite is not null)
            arrowSprite.SpriteName = arrow;
    }

    /// <summary>The tier a rank of the segment plays in next, and its arrow's sprite (none for staying).</summary>
    public static (int Tier, string Arrow) NextTierAndArrow(int currentTier, LeagueSegment segment) =>
        segment switch
        {
            LeagueSegment.Promoted => (currentTier + 1, "Arrow_Green"),
            LeagueSegment.Demoted => (currentTier - 1, "Arrow_Red"),
            _ => (currentTier, ""),
        };
}
