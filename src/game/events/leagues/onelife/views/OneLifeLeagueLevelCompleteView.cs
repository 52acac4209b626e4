using System.Globalization;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;
using Fibers;
using Orvelind.Engine.Animation;

namespace CorvaneModules.OneLifeLeague;

/// <summary>After a qualified win: the run so far against the best committed one, the board, and the choice to submit
/// the run or keep going and risk it; a warning near the end, and panels for what cannot be done.</summary>
public sealed class OneLifeLeagueLevelCompleteView : UIView
{
    [Authored, Required]
    private LeaderboardList list = null!;

    [Authored, Required]
    private TournamentStatusDisplay statusDisplay = null!;

    [Authored, Required]
    private UILabel runLabel = null!;

    [Authored, Required]
    private UILabel bestLabel = null!;

    [Authored, Required]
    private SceneObject warning = null!;

    [Authored, Required]
    private SceneObject choices = null!;

    [Authored, Required]
    private SceneObject commitButton = null!;

    [Authored, Required]
    private SceneObject continueButton = null!;

    [Authored, Required]
    private SceneObject panel = null!;

    [Authored, Required]
    private UILabel panelLabel = null!;

    [Authored, Required]
    private SceneObject panelButton = null!;

    private bool warn;

    public event Action CommitClicked = delegate { };

    public event Action ContinueClicked = delegate { };

    public event Action ErrorContinueClicked = delegate { };

    public LeaderboardList List => list;

    public ITournamentStatusDisplay Status => statusDisplay;

    public void Initialize(
        ILeagueTextProvider texts,
        int pending,
        int best,
        bool canSubmit,
        bool canContinue,
        bool timeWarning,
        string featureId,
        string bucketId
    )
    {
        warn = timeWarning;
        statusDisplay.Initialize(texts, featureId, bucketId);
        runLabel.text = pending.ToString("N0", CultureInfo.CurrentCulture);
        bestLabel.text = best.ToString("N0", CultureInfo.CurrentCulture);
        commitButton.SetActive(canSubmit);
        continueButton.SetActive(canContinue);
        choices.SetActive(false);
        warning.SetActive(timeWarning);
        panel.SetActive(false);
        Tick();
    }

    /// <summary>The two choices pop in, one after the other.</summary>
    public IEnumerator AnimateChoicesIn()
    {
        choices.SetActive(true);
        foreach (var button in new[] { commitButton, continueButton }.Where(button => button.ActiveSelf))
        {
            button.Transform.LocalScale = new(0.01f, 0.01f, 1);
            yield return FiberAnimation.Animate(
                0.25f,
                Curve.Linear(0, 0, 1, 1),
                t => button.Transform.LocalScale = Vector3.Lerp(new(0.01f, 0.01f, 1), Vector3.One, EaseOutBack(t))
            );
        }
    }

    public void ShowNotEnoughScore(int best, int pending, ILeaderboardUser user) =>
        ShowPanel(
            string.Format(
                CultureInfo.CurrentCulture,
                L.Get("{0}, your run of {1:N0} does not beat your best of {2:N0} yet. Keep going!"),
                user.Name is { Length: > 0 } name ? name : L.Get("Gardener"),
                pending,
                best
            ),
            withButton: false
        );

    public void ShowNotEnoughLevels() =>
        ShowPanel(L.Get("There are no more levels to play for now. Submit your run to keep it!"), withButton: false);

    public void ShowNotEnoughLevelsAndScore() =>
        ShowPanel(
            L.Get(
                "There are no more levels to play, and your run does not beat your best. Here is a gift for your effort."
            ),
            withButton: true
        );

    public void ShowTimeEnded() =>
        ShowPanel(L.Get("Rozevu Razive has ended! Your run can no longer be submitted."), withButton: true);

    private void ShowPanel(string text, bool withButton)
    {
        panel.SetActive(true);
        panelLabel.text = text;
        panelButton.SetActive(withButton);
        if (withButton)
            choices.SetActive(false);
    }

    public void OnCommit(UIEvent e) => CommitClicked();

    public void OnContinue(UIEvent e) => ContinueClicked();

    public void OnErrorContinue(UIEvent e) => ErrorContinueClicked();

    protected override void OnUpdate()
    {
        base.OnUpdate();
        Tick();
    }

    private void Tick()
    {
        // The warning pulses while the end is near.
        if (warn)
            warning.Transform.LocalScale = Vector3.One * (1 + 0.06f * MathF.Sin(Orvelind.Engine.Time.Now * 6));
    }

    private static float EaseOutBack(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1;
        return 1 + c3 * MathF.Pow(t - 1, 3) + c1 * MathF.Pow(t - 1, 2);
    }
}
