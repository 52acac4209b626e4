/*
 * Maps each area of the level screens to the content providers that may fill it. Each property
 * picks a template from the asset bundle model through a small function and passes it to one of
 * three helpers, which decide when the content applies: during an end-of-content level, for the
 * end-of-content tournament, or for the main progression one. The helpers share Loader, which
 * joins that function to the tournament's activation and context checker.
 */
using Code.GameUI;
using CorvaneModules.AttemptsTournament;
using CorvaneModules.DynamicContentAreas;
using CorvaneModules.PuzzleCore.LevelPlaying;
using CorvaneModules.PuzzleGames.GameCore;

namespace Moravel.Booting;

/// <summary>
/// What both attempts tournaments put into the level screens' areas, first choice first within each screen: the
/// end-of-content levels' own background and characters, the week's points on the start view and beside the goals,
/// the tokens on the board and those that a main level's win brings.
/// </summary>
internal sealed class AttemptsTournamentLevelScreens(
    Stage12MapHooks.AttemptsTournaments tournaments,
    IPlayFlowEvents playFlowEvents,
    IFlowStack flowStack
)
{
    /// <summary>
    /// Read once at construction, so the tournaments' client must already hold its asset factory by
    /// then; both tournaments load their looks through it.
    /// </summary>
    private readonly IAttemptsTournamentClientAssetBundleModelFactory assets = tournaments
        .Client
        .AttemptsTournamentAssetFactory;
    private readonly AttemptsTournamentEOCSystem endOfContent = tournaments.EndOfContent;
    private readonly AttemptsTournamentMPSystem mainProgression = tournaments.MainProgression;

    /// <summary>
    /// Each read builds a new array with new providers, as in the other area properties, so a
    /// caller that needs the same instances again must keep the array.
    /// </summary>
    public IAreaContentProvider[] LevelStart =>
        [
            InEndOfContentLevel(looks => looks.GetAttemptsTournamentProgressDisplayWithInfo()),
            MainProgression(looks => looks.GetAttemptsTournamentProgressDisplayWithInfo()),
        ];

    /// <summary>
    /// The character depends on the level being played, the tops on their tournament's graphics
    /// checker, so one tournament has two entries under different conditions.
    /// </summary>
    public IAreaContentProvider[] LevelObjective =>
        [
            InEndOfContentLevel(looks => looks.GetAttemptsTournamentLevelFlowCharacter()),
            EndOfContent(looks => looks.GetAttemptsTournamentLevelObjectiveTop()),
            MainProgression(looks => looks.GetAttemptsTournamentLevelObjectiveTop()),
        ];

    public IAreaContentProvider[] Aftermath =>
        [InEndOfContentLevel(looks => looks.GetAttemptsTournamentAftermathCharacter())];

    public IAreaContentProvider[] OutOfMoves =>
        [InEndOfContentLevel(looks => looks.GetAttemptsTournamentOutOfMovesCharacter())];

    public IAreaContentProvider[] LevelCompleted =>
        [MainProgression(looks => looks.GetAttemptsTournamentProgressAndTokenAnimator())];

    public IAreaContentProvider[] Background =>
        [InEndOfContentLevel(looks => looks.GetAttemptsTournamentLevelBackground())];

    public IAreaContentProvider[] GameBoard =>
        [
            EndOfContent(looks => looks.GetAttemptsTournamentTokenGameBoard()),
            MainProgression(looks => looks.GetAttemptsTournamentTokenGameBoard()),
        ];

    /// <summary>
    /// The look is passed on uncalled, since the model that it reads comes from the assets later.
    /// </summary>
    private AttemptsTournamentAreaContentTemplateLoader Loader(
        IAttemptsTournamentActivation activation,
        IAttemptsTournamentContextChecker contextChecker,
        Func<IAttemptsTournamentClientAssetBundleModel, AreaContentTemplate> look
    ) => new(assets, activation, contextChecker, look);

    /// <summary>While an end-of-content tournament level is played, whatever the points of the try.</summary>
    private PlayFlowContextAreaContentProvider<AttemptsTournamentEOCPlayFlowContext> InEndOfContentLevel(
        Func<IAttemptsTournamentClientAssetBundleModel, AreaContentTemplate> look
    ) => new(Loader(endOfContent.Activation, endOfContent.ContextChecker, look), playFlowEvents);

    /// <summary>
    /// Unlike InEndOfContentLevel, this takes the flow stack and the graphics checker instead of
    /// the play flow events.
    /// </summary>
    private AttemptsTournamentEOCContentProvider EndOfContent(
        Func<IAttemptsTournamentClientAssetBundleModel, AreaContentTemplate> look
    ) =>
        new(
            Loader(endOfContent.Activation, endOfContent.ContextChecker, look),
            flowStack,
            endOfContent.GraphicsChecker
        );

    private AttemptsTournamentMPContentProvider MainProgression(
        Func<IAttemptsTournamentClientAssetBundleModel, AreaContentTemplate> look
    ) => new(Loader(mainProgression.Activation, mainProgression.ContextChecker, look), mainProgression.GraphicsChecker);
}
