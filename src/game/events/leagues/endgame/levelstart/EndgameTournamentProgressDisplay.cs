using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>On the start of a tournament level: the run so far and a button that explains the rules again; the
/// game's extension shows the piece to collect and a pile of it.</summary>
[Authored]
public sealed class EndgameTournamentProgressDisplay : ExtensibleVisual<EndgameTournamentProgressDisplay.IExtension>
{
    /// <summary>The game's look of the objective.</summary>
    public interface IExtension
    {
        void Initialize(EndgameTournamentMetaData? metaData);
    }

    private UILabel pendingProgress = null!;

    public event Action InfoButtonClicked = delegate { };

    public void Initialize(IEndgameTournamentProgression progression, EndgameTournamentMetaData? metaData)
    {
        pendingProgress.text = L.FormatNumber(progression.GetPendingProgress());
        Extension?.Initialize(metaData);
    }

    public void InfoButtonClick(UIEvent e) => InfoButtonClicked();
}

/// <summary>Fills each progress display as it is made, and runs the rules' view from its button.</summary>
public sealed class EndgameTournamentProgressDisplayController(
    IEndgameTournamentActivation activation,
    IEndgameTournamentProgression progression,
    IEndgameTournamentControllerFactory controllerFactory,
    IViewPresenter viewPresenter
) : ComponentLifecycleHandler<EndgameTournamentProgressDisplay>
{
    private readonly Fiber infoFiber = new();

    protected override void InitializeComponent(EndgameTournamentProgressDisplay component)
    {
        component.Initialize(progression, activation.GetMetaData());
        component.InfoButtonClicked += () => infoFiber.Start(controllerFactory.BuildInfoViewController(viewPresenter));
    }
}

/// <summary>Dresses every character that a level screen's content area makes in the running objective's colour.</summary>
public sealed class EndgameTournamentCharacterDresser(IEndgameTournamentActivation activation)
    : ComponentLifecycleHandler<EndgameTournamentCharacter>
{
    protected override void InitializeComponent(EndgameTournamentCharacter component)
    {
        if (TournamentGoalData.TryParse(activation.GetMetaData()?.ObjectiveType)?.ColorVisualName is { } colour)
            component.SetSkinForColor(colour);
    }
}
