using System.Globalization;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using Moravel;

namespace CorvaneModules.OneLifeLeague;

/// <summary>What the league's board screens share: the tier's badge on its pedestal, the time left, the group goals
/// as presents on a bar, the bucket's rows and the loading or error status.</summary>
public abstract class OneLifeLeagueBoardView : UIView
{
    [Authored, Required]
    private LeaderboardList list = null!;

    [Authored, Required]
    private UISprite tierBadge = null!;

    [Authored, Required]
    private UISprite pedestal = null!;

    [Authored, Required]
    private UILabel tierLabel = null!;

    [Authored, Required]
    private UILabel timeLabel = null!;

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    [Authored, Required]
    private SceneObject groupGoals = null!;

    [Authored, Required]
    private AnimatedProgressBar groupGoalBar = null!;

    [Authored, Required]
    private UILabel groupGoalLabel = null!;

    [Authored, Required]
    private UISprite goldPresent = null!;

    [Authored, Required]
    private UISprite silverPresent = null!;

    [Authored, Required]
    private UISprite bronzePresent = null!;

    private static readonly string[] Pedestals =
    [
        "Pedistal_Stone",
        "Pedistal_Bronze",
        "Pedistal_Silver",
        "Pedistal_Gold",
        "Pedistal_Platinum",
    ];

    private Func<int>? secondsLeft;

    public event Action Dismissed = delegate { };

    public LeaderboardList List => list;

    public ITournamentStatusDisplay Status => statusDisplay;

    public void Initialize(
        ILeagueTextProvider texts,
        int tier,
        Func<int> secondsLeft,
        string featureId,
        string bucketId
    )
    {
        this.secondsLeft = secondsLeft;
        ShowTier(texts.GetLocalizedLeagueTierTitle(tier), tier);
        statusDisplay.Initialize(texts, featureId, bucketId);
        groupGoals.SetActive(false);
        Tick();
    }

    public void ShowTier(string title, int tier)
    {
        tierLabel.text = title;
        TournamentSpriteUtility.ConfigureTierBadge(tierBadge, tier);
        pedestal.SpriteName = Pedestals[Math.Clamp(tier, 0, Pedestals.Length - 1)];
    }

    public UISprite TierBadge => tierBadge;

    /// <param name="claimed">The highest claimed goal's index, -1 for none: its present and those before it are open.</param>
    public void ShowGroupGoals(int total, IReadOnlyList<TournamentGroupGoalConfig> goals, int claimed)
    {
        groupGoals.SetActive(goals.Count > 0);
        if (goals.Count == 0)
            return;
        var top = goals[^1].Amount;
        groupGoalBar.SetValue(Math.Min(total, top), Math.Max(1, top));
        var next = goals.FirstOrDefault(goal => goal.Amount > total);
        groupGoalLabel.text = next is null
            ? string.Format(CultureInfo.InvariantCulture, L.Get("Group goal reached: {0}"), total)
            : string.Format(CultureInfo.InvariantCulture, L.Get("Group goal: {0}/{1}"), total, next.Amount);
        // The first goal's present is bronze, the last one's gold.
        UISprite[] presents = [bronzePresent, silverPresent, goldPresent];
        for (var i = 0; i < presents.Length; i++)
        {
            var present = presents[i];
            present.SceneObject.SetActive(i < goals.Count);
            if (i >= goals.Count)
                continue;
            // Placed along the bar at its goal; an open present is shown faded.
            var width = groupGoalBar.Require<UIElement>().Size.X;
            var at = goals[i].Amount / (float)Math.Max(1, top);
            present.Transform.LocalPosition = present.Transform.LocalPosition with { X = (at - 0.5f) * width };
            present.Alpha = i <= claimed ? 0.45f : 1;
        }
    }

    public void OnClose(UIEvent e) => Dismissed();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Tick();
    }

    private void Tick()
    {
        if (secondsLeft is not null)
            timeLabel.text = TournamentCountdown.Format(secondsLeft());
    }
}
