using Corvane.GameCore.ButtonArea;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.BriskUi;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Keeps the league's map button while an instance is active; a tap opens the qualification view while the
/// player qualifies, the board once in, and the end once the time is up, one at a time.</summary>
public sealed class CollectionLeagueMapButtonController
{
    private const float Interval = 0.25f;

    private readonly IButtonAreaModel buttonAreaModel;
    private readonly IViewPresenter viewPresenter;
    private readonly IAssetModel assets;
    private readonly ICollectionLeagueActivation activation;
    private readonly ICollectionLeagueProgression progression;
    private readonly ICollectionLeagueControllerFactory controllerFactory;
    private readonly ButtonAreaCategory category;
    private readonly ITournamentLeagueTiers tiers;
    private readonly ICollectionLeagueShownProgressInfo shownProgress;
    private readonly Fiber registerFiber = new();
    private readonly Fiber viewFiber = new();
    private SceneObject? holder;
    private CollectionLeagueMapButton? template;
    private CollectionLeagueMapButton? shown;

    public CollectionLeagueMapButtonController(
        IButtonAreaModel buttonAreaModel,
        IViewPresenter viewPresenter,
        IAssetModel assets,
        ICollectionLeagueActivation activation,
        ICollectionLeagueProgression progression,
        ICollectionLeagueControllerFactory controllerFactory,
        ButtonAreaCategory category,
        ITournamentLeagueTiers tiers,
        ICollectionLeagueShownProgressInfo shownProgress
    )
    {
        (this.buttonAreaModel, this.viewPresenter, this.assets, this.activation) = (
            buttonAreaModel,
            viewPresenter,
            assets,
            activation
        );
        (this.progression, this.controllerFactory, this.category, this.tiers, this.shownProgress) = (
            progression,
            controllerFactory,
            category,
            tiers,
            shownProgress
        );
        registerFiber.Start(RegistrationLoop());
    }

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
                Refresh(shown);
            yield return new Fiber.Wait(Interval);
        }
    }

    private void Register()
    {
        if (holder is null || !holder.IsAlive())
        {
            // Templates wait, active themselves, under an inactive holder, so that their copies come out active.
            holder = new SceneObject("CollectionLeagueButtonTemplates");
            holder.SetActive(false);
            holder.KeepAcrossScenes();
        }
        template = Template.Copy(assets.GetCollectionLeagueMapButton());
        template.Transform.SetParent(holder.Transform, keepWorld: false);
        buttonAreaModel.RegisterButton(
            category,
            template,
            created =>
            {
                if (created is CollectionLeagueMapButton button)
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

    private void Refresh(CollectionLeagueMapButton button)
    {
        var amount = activation.GetMetaData()?.QualifyingGoalAmount ?? 0;
        (int, int)? goal = progression.HasQualified() ? null : (progression.GetQualifyingGoalProgress(), amount);
        button.Show(tiers.CurrentTier, activation.GetMetaData(), goal, shownProgress.LastShownLeaderboardRank);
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
        else if (!progression.HasQualified())
            yield return controllerFactory.BuildQualificationViewController(viewPresenter).Run(new());
        else
        {
            if (progression.CanClaimQualificationReward())
                yield return controllerFactory.BuildQualificationViewController(viewPresenter).Run(new());
            yield return controllerFactory.BuildMapViewController(viewPresenter, LeaderboardUpdateMode.SyncState).Run();
        }
    }
}
