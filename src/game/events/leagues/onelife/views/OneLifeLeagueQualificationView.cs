/*
 * Shows the qualifying goal as a text, a bar, a reward line and one button. Initialize has to run
 * first: it writes the labels and stores the capped bar range that AnimateProgress later plays as
 * a coroutine. Clicks arrive through OnButton and InfoClick and only go out again as events, so
 * the subscriber decides what follows.
 */
using System.Globalization;
using Corvane;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Moravel;

namespace CorvaneModules.OneLifeLeague;

/// <summary>How to enter the league: the qualifying goal and its bar, what reaching it gives, and Let's go!, or the
/// Claim once the goal is reached.</summary>
public sealed class OneLifeLeagueQualificationView : UIView
{
    [Authored, Required]
    private UILabel descriptionLabel = null!;

    [Authored, Required]
    private AnimatedProgressBar bar = null!;

    [Authored, Required]
    private UILabel rewardLabel = null!;

    [Authored, Required]
    private UILabel buttonLabel = null!;

    [Authored, Required]
    private UISprite objectiveIcon = null!;

    [Authored]
    private string qualifiedForGoalText = "Congratulations! You have qualified for the tournament!";

    [Authored]
    private string qualifiedAfterTimeText =
        "You qualified for the competition but time has run out. Here's a gift for participating!";

    /// <summary>
    /// The bar's range, with both ends capped at the goal: shown 3, progress 12 and amount 10 are
    /// kept as (3, 10, 10), so the bar stops at full.
    /// </summary>
    private (int From, int To, int Amount) progress;

    /// <summary>
    /// Starts with an empty delegate, so a click without a subscriber does nothing instead of
    /// failing on null.
    /// </summary>
    public event Action ButtonClicked = delegate { };

    public event Action InfoClicked = delegate { };

    public UISprite ObjectiveIcon => objectiveIcon;

    public void Initialize(
        string description,
        int shownProgress,
        int progress,
        int amount,
        IReadOnlyList<ItemAmount> rewards,
        bool canClaim,
        bool timeHasEnded
    )
    {
        this.progress = (Math.Min(shownProgress, amount), Math.Min(progress, amount), Math.Max(0, amount));
        // Compares the uncapped arguments, so an amount of 0 counts as qualified at progress 0.
        // The end of time changes the text only for a player who has qualified.
        var qualified = progress >= amount;
        descriptionLabel.text =
            !qualified ? description
            : timeHasEnded ? L.Get(qualifiedAfterTimeText)
            : L.Get(qualifiedForGoalText);
        // Only the old value is set here; the bar stays there until AnimateProgress runs.
        bar.SetValue(this.progress.From, this.progress.Amount);
        // A goal of nothing is reached from the start.
        if (amount <= 0)
            bar.SetProgressBarSize(1);
        rewardLabel.text =
            rewards.Count == 0
                ? ""
                : L.Get("Reward for entering:")
                    + " "
                    + string.Join(
                        ", ",
                        rewards.Select(reward =>
                            string.Format(
                                CultureInfo.CurrentCulture,
                                "{0:N0} {1}",
                                reward.Amount,
                                ItemName(reward.ItemId)
                            )
                        )
                    );
        buttonLabel.text = canClaim ? L.Get("Claim") : L.Get("Let's go!");
    }

    /// <summary>Fills the bar from what the player saw last to where the goal stands now.</summary>
    public IEnumerator AnimateProgress()
    {
        // Nothing plays when the capped ends are equal, as with shown 10, progress 12 and amount
        // 10.
        if (progress.To > progress.From)
            yield return bar.Animate(progress.From, progress.To, progress.Amount, 0.8f);
    }

    public void OnButton(UIEvent e) => ButtonClicked();

    public void InfoClick(UIEvent e) => InfoClicked();

    /// <summary>
    /// An item without a case here is shown by its raw id, so a new kind of reward needs its own
    /// line.
    /// </summary>
    private static string ItemName(string item) =>
        item switch
        {
            "Coin" => L.Get("coins"),
            "BoosterRocket" => L.Get("rocket"),
            "BoosterBomb" => L.Get("bomb"),
            "BoosterMagic" => L.Get("magic flower"),
            _ => item,
        };
}
