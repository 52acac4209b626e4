using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>On the start of a tournament level: the run so far, the piece to collect and a pile of it, and a button
/// that explains the rules again.</summary>
public sealed class EndgameTournamentProgressDisplay : Component
{
    public const string PileResourceFormat = "UI/EndgameTournament/PiecesStack_{0}_png";

    [Authored, Required]
    private UILabel pendingProgress = null!;

    [Authored, Required]
    private UISprite objectiveSprite = null!;

    [Authored, Required]
    private UIBytesQuad pileImage = null!;

    public event Action InfoButtonClicked = delegate { };

    public void Initialize(IEndgameTournamentProgression progression, EndgameTournamentMetaData? metaData)
    {
        pendingProgress.text = progression.GetPendingProgress().ToString("N0", CultureInfo.CurrentCulture);
        if (TournamentGoalData.TryParse(metaData?.ObjectiveType) is not { } goal)
            return;
        TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveSprite, goal);
        pileImage.TextureResource = string.Format(
            CultureInfo.InvariantCulture,
            PileResourceFormat,
            goal.ColorVisualName ?? ""
        );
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
