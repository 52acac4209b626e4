using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;
using CorvaneModules.UserImages;

namespace CorvaneModules.AttemptsTournament;

/// <summary>One competitor's row: rank or medal, name, points, and an arrow where the rank moves the player's tier.</summary>
public sealed class AttemptsTournamentLeaderboardRow : LeaderboardItemExtensionBase
{
    [Authored, Required]
    private UILabel rankLabel = null!;

    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel scoreLabel = null!;

    [Authored, Required]
    private UISprite arrow = null!;

    [Authored, Required]
    private UISprite card = null!;

    [Authored]
    private string ownCard = "card_gold";

    [Authored]
    private string otherCard = "card";

    public UIElement Element => Get<UIElement>()!;

    public TournamentLeaderboardEntry? Entry { get; private set; }

    /// <param name="userImagesUpdater">Fills the competitor's picture; none leaves the default picture.</param>
    public void Show(
        TournamentLeaderboardEntry entry,
        LeagueSegment segment,
        bool withTiers,
        IUserImagesUpdater? userImagesUpdater = null
    )
    {
        Entry = entry;
        var rank = entry.Rank;
        // The first three wear a medal in the rank's place.
        ConfigureRankSprite(rank);
        rankLabel.SceneObject.SetActive(rank is < 1 or > 3);
        rankLabel.text = rank.ToString(CultureInfo.InvariantCulture);
        nameLabel.text = entry.LeaderboardUser.Name;
        scoreLabel.text = entry.Score.ToString(CultureInfo.InvariantCulture);
        card.SpriteName = entry.IsLocalUser() ? ownCard : otherCard;
        var moves = withTiers && segment != LeagueSegment.Remain;
        arrow.SceneObject.SetActive(moves);
        if (moves)
            arrow.SpriteName = segment == LeagueSegment.Promoted ? "Arrow_Green" : "Arrow_Red";
        if (userImagesUpdater is not null)
            ConfigureUser(entry.LeaderboardUser, userImagesUpdater);
    }
}
