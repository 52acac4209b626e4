using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Keeps a league's map button while an instance is active; a tap opens the qualification view while the
/// player qualifies, the board once in, and the end once the time is up, one at a time. A league supplies its button's
/// template and what the button shows.</summary>
/// <typeparam name="TButton">The league's map button.</typeparam>
/// <param name="holderName">The object that holds the league's button templates.</param>
public abstract class LeagueMapButtonControllerBase<TButton>(
    LeagueBootServices game,
    LeagueParts parts,
    ILeagueControllerFactory controllerFactory,
    string holderName,
    Func<TButton> getTemplate
)
    where TButton : ButtonAreaButton
{
    private const float Interval = 0.25f;

    private readonly IButtonAreaModel buttonAreaModel = game.ButtonAreaModel;
    private readonly IViewPresenter viewPresenter = game.ViewPresenter;
    private readonly ITournamentFeatureActivation<LeagueMetaData, LeagueInstanceCustomData> activation =
        parts.Activation;
    private readonly ILeagueProgression progression = parts.Progression;
    private readonly ButtonAreaCategory category = game.ButtonAreaCategory;
    private readonly Fiber registerFiber = new();
    private readonly Fiber viewFiber = new();
    private SceneObject? holder;
    private TButton? template;
    private TButton? shown;
    private StandingsCatchUp? catchUp;

    protected ITournamentLeagueTiers Tiers { get; } = parts.Services.Tiers;

    /// <summary>The player's rank on the newest standings of the running instance, 0 without any.</summary>
    protected LeagueNewestRank NewestRank { get; } = new(parts.Activation, parts.Updater);

    /// <summary>Starts watching the league's instances; the builder calls it once the boot has registered the feature
    /// handlers, which is before the first map entry.</summary>
    public void Start() => registerFiber.Start(RegistrationLoop());

    /// <summary>The running instance's metadata, none without one.</summary>
    protected LeagueMetaData? MetaData => activation.GetMetaData();

    /// <summary>The qualifying goal's progress and amount until the player is in; none after.</summary>
    protected (int Progress, int Amount)? QualifyingGoal =>
        progression.HasQualified()
            ? null
            : (progression.GetQualifyingGoalProgress(), activation.GetMetaData()?.QualifyingGoalAmount ?? 0);

    /// <summary>Shows the tier, the goal or the rank on the button, four times a second.</summary>
    protected abstract void Refresh(TButton button);

    /// <summary>Asks the service for the running instance's standings, as the league's board does when it opens, and
    /// leaves its request in the result.</summary>
    protected abstract IEnumerator BringStandingsUpToDate(EnumeratorResult<ITournamentStateRequest> result);

    private IEnumerator RegistrationLoop()
    {
        while (true)
        {
            var active = activation.HasActiveFeature();
            if (active && template is null)
                Register();
            else if (!active && template is not null)
                Unregister();
            if (shown is not null && shown.IsAlive())
            {
                CatchUp(shown);
                UpdateActiveState(shown);
                Refresh(shown);
            }
            yield return new Fiber.Wait(Interval);
        }
    }

    /// <summary>A player back after days would read the rank that the board showed then, until a won level or the
    /// board brought newer standings: the first look at the garden in a start asks for them, once for each instance,
    /// and again at the next look after an ask that failed.</summary>
    private void CatchUp(TButton look)
    {
        catchUp ??= new(BringStandingsUpToDate);
        catchUp.Look(
            look,
            activation.FeatureID,
            activation.HasJoinedTournament() && !activation.TournamentShouldEnd,
            NewestRank.Get() > 0
        );
    }

    /// <summary>The button shows while time is left, and after the time is up only to a player who qualified, who
    /// still has the end of the instance to see.</summary>
    private void UpdateActiveState(TButton button) =>
        button.SceneObject.SetActive(activation.GetSecondsLeft() >= 1 || progression.HasQualified());

    private void Register()
    {
        if (holder is null || !holder.IsAlive())
        {
            // Templates wait, active themselves, under an inactive holder, so that their copies come out active.
            holder = new SceneObject(holderName);
            holder.SetActive(false);
            holder.KeepAcrossScenes();
        }
        template = Template.Copy(getTemplate());
        template.Transform.SetParent(holder.Transform, keepWorld: false);
        buttonAreaModel.RegisterButton(
            category,
            template,
            created =>
            {
                if (created is TButton button)
                    Refresh(shown = button);
            },
            _ => shown = null,
            Clicked
        );
    }

    private void Unregister()
    {
        if (template is null)
            return;
        buttonAreaModel.UnregisterButton(template);
        template.SceneObject.Destroy();
        (template, shown) = (null, null);
    }

    private void Clicked()
    {
        if (!viewFiber.IsTerminated || !activation.HasActiveFeature())
            return;
        viewFiber.Start(Open());
    }

    private IEnumerator Open()
    {
        if (activation.TournamentShouldEnd)
            yield return controllerFactory.BuildTournamentEndController(viewPresenter);
        else if (progression.HasClaimedQualificationReward())
            yield return ShowLeaderboardView();
        else
            yield return ShowQualificationView();
    }

    /// <summary>The running instance's board.</summary>
    private IEnumerator ShowLeaderboardView() => controllerFactory.RunMapView(viewPresenter);

    /// <summary>The qualifying goal, and the board once the view has just given the reward for entering.</summary>
    /// <remarks>The board is owed from before the reward: a change of the full screen that releases the view leaves it
    /// for the next rest rather than opening it over the level or the other map, and so does a kill.</remarks>
    private IEnumerator ShowQualificationView()
    {
        var claims = progression.CanClaimQualificationReward();
        if (claims)
            progression.Owed.OweBoard(true);
        var qualification = controllerFactory.BuildQualificationViewController(viewPresenter);
        yield return qualification.Run(new());
        if (qualification.Released || !progression.HasClaimedQualificationReward())
            yield break;
        yield return ShowLeaderboardView();
        if (claims)
            progression.Owed.OweBoard(false);
    }
}
