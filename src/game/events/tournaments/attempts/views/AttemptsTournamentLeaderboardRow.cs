using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.AttemptsTournament;

/// <summary>One competitor's row: rank or medal, name, points, and an arrow where the rank moves the player's tier.</summary>
public sealed class AttemptsTournamentLeaderboardRow : Component
{
    [Authored, Required]
    private UILabel rankLabel = null!;

    [Authored, Required]
    private UILabel nameLabel = null!;

    [Authored, Required]
    private UILabel scoreLabel = null!;

    [Authored, Required]
    private UISprite medal = null!;

    [Authored, Required]
    private UISprite arrow = null!;

    [Authored, Required]
    private UISprite card = null!;

    [Authored]
    private string ownCard = "card_gold";

    [Authored]
    private string otherCard = "card";

    private static readonly string[] Medals = ["Badge_Gold", "Badge_Silver", "Badge_Bronze"];

    public UIElement Element => Get<UIElement>()!;

    public TournamentLeaderboardEntry? Entry { get; private set; }

    public void Show(TournamentLeaderboardEntry entry, LeagueSegment segment, bool withTiers)
    {
        Entry = entry;
        var rank = entry.Rank;
        var hasMedal = rank is >= 1 and <= 3;
        medal.SceneObject.SetActive(hasMedal);
        if (hasMedal)
            medal.SpriteName = Medals[rank - 1];
        rankLabel.SceneObject.SetActive(!hasMedal);
        rankLabel.text = rank.ToString(CultureInfo.InvariantCulture);
        nameLabel.text = entry.LeaderboardUser.Name;
        scoreLabel.text = entry.Score.ToString(CultureInfo.InvariantCulture);
        card.SpriteName = entry.IsLocalUser() ? ownCard : otherCard;
        var moves = withTiers && segment != LeagueSegment.Remain;
        arrow.SceneObject.SetActive(moves);
        if (moves)
            arrow.SpriteName = segment == LeagueSegment.Promoted ? "Arrow_Green" : "Arrow_Red";
    }
}
