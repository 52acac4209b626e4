using Corvane.GameCore.ButtonArea;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;

namespace CorvaneModules.AttemptsTournament;

/// <summary>Keeps the tournament's map button while an instance runs; a tap opens the board, or the qualifying goal
/// while the player still qualifies, once at a time.</summary>
public sealed class AttemptsTournamentMPMapButtonController
{
    public const string TemplatePath = "AttemptsTournament/AttemptsTournamentMPMapButton";
    private const float Interval = 0.25f;

    private readonly IButtonAreaModel buttonAreaModel;
    private readonly AttemptsTournamentMPSystem tournament;
    private readonly IAttemptsTournamentMPControllerFactory controllerFactory;
    private readonly IAttemptsTournamentMapViewHelper mapViewHelper;
    private readonly IAttemptsTournamentEndViewHelper endViewHelper;
    private readonly IUIViewManager views;
    private readonly Fiber registerFiber = new();
    private readonly Fiber viewFiber = new();
    private SceneObject? holder;
    private AttemptsTournamentMPMapButton? template;
    private AttemptsTournamentMPMapButton? shown;

    public AttemptsTournamentMPMapButtonController(
        IButtonAreaModel buttonAreaModel,
        AttemptsTournamentMPSystem tournament,
        IUIViewManager views,
        IAttemptsTournamentMPControllerFactory controllerFactory,
        IAttemptsTournamentMapViewHelper mapViewHelper,
        IAttemptsTournamentEndViewHelper endViewHelper
    )
    {
        (this.buttonAreaModel, this.tournament, this.views) = (buttonAreaModel, tournament, views);
        (this.controllerFactory, this.mapViewHelper, this.endViewHelper) = (
            controllerFactory,
            mapViewHelper,
            endViewHelper
        );
        registerFiber.Start(RegistrationLoop());
    }

    public bool IsRegistered => template is not null;

    private IEnumerator RegistrationLoop()
    {
        while (true)
        {
            var running = tournament.Activation.HasActiveFeature() && !tournament.Activation.TournamentShouldEnd;
            if (running && template is null)
                Register();
            else if (!running && template is not null)
                Unregister();
            if (shown is not null && shown.IsAlive())
                Refresh(shown);
            yield return new Fiber.Wait(Interval);
        }
    }

    private void Register()
    {
        if (holder is null || !holder.IsAlive())
        {
            // Templates wait, active themselves, under an inactive holder, so that their copies come out active.
            holder = new SceneObject("AttemptsTournamentButtonTemplates");
            holder.SetActive(false);
            holder.KeepAcrossScenes();
        }
        template = Template.Copy(Resources.Require<AttemptsTournamentMPMapButton>(TemplatePath), holder.Transform);
        buttonAreaModel.RegisterButton(
            ButtonAreaCategory.MapLeft,
            template,
            created =>
            {
                if (created is AttemptsTournamentMPMapButton button)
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

    private void Refresh(AttemptsTournamentMPMapButton button)
    {
        var qualification = tournament.QualificationProgression;
        (int, int)? goal = qualification.HasClaimedQualificationReward()
            ? null
            : (qualification.GetQualifyingGoalProgress(), qualification.GetQualifyingGoalAmount());
        var rank = tournament.LeaderboardUpdater.MostRecentLeaderboard?.GetUserRank() is > 0 and var now
            ? now
            : tournament.Activation.GetInstanceCustomData()?.LastShownLeaderboardRank ?? 0;
        button.Show(goal, rank, TournamentCountdown.Format(tournament.Activation.GetSecondsLeft()));
    }

    private void Clicked()
    {
        if (!viewFiber.IsTerminated || !tournament.Activation.HasActiveFeature())
            return;
        if (tournament.Activation.TournamentShouldEnd)
            viewFiber.Start(endViewHelper.RunEndViewFlow());
        else if (tournament.QualificationProgression.HasClaimedQualificationReward())
            viewFiber.Start(mapViewHelper.RunMapViewFlow());
        else
            viewFiber.Start(
                controllerFactory.CreateQualificationViewController(views).ShowView(new EnumeratorResult<bool>())
            );
    }
}
