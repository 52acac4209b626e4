using CorvaneModules.BriskUi;
using CorvaneModules.ComponentLifecycle;
using CorvaneModules.GameCore.PlayLevel;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.AttemptsTournament;

/// <summary>
/// The level start view's frame for a tournament level: the points a win brings by its try, with the arrow at this
/// try's row, in a band for normal levels and another for hard ones, which say the level is hard themselves.
/// </summary>
public sealed class AttemptsTournamentLevelDialogFrame : DialogFrame
{
    [Authored]
    private AttemptsTournamentLevelStartAttachement hardPivot = null!;

    [Authored]
    private AttemptsTournamentLevelStartAttachement normalPivot = null!;

    private IAttemptsTournamentProgression? progression;
    private IConfigGetter<AttemptsTournamentConfig>? configGetter;
    private IAttemptsTournamentDeferredVisualData? deferredVisualData;

    public void SetDependencies(
        IAttemptsTournamentProgression progression,
        IConfigGetter<AttemptsTournamentConfig> configGetter,
        IAttemptsTournamentDeferredVisualData deferredVisualData
    ) =>
        (this.progression, this.configGetter, this.deferredVisualData) = (
            progression,
            configGetter,
            deferredVisualData
        );

    public void Initialize(LevelDifficulty difficulty)
    {
        hardPivot.SceneObject.SetActive(difficulty == LevelDifficulty.Hard);
        normalPivot.SceneObject.SetActive(difficulty == LevelDifficulty.Normal);
        if (progression is null || configGetter is null || deferredVisualData is null)
            return;
        var attachment = difficulty == LevelDifficulty.Normal ? normalPivot : hardPivot;
        // The configured list itself, in the order the table leaves it: the points lookup reads the same list.
        attachment.Initialize(
            difficulty,
            configGetter.Get().PointsForAttempts,
            progression.Attempts,
            deferredVisualData
        );
    }
}

/// <summary>Gives every tournament level frame what its table reads, as the frame is made.</summary>
public sealed class AttemptsTournamentEOCLevelDialogFrameLifeCycleHandler(
    IAttemptsTournamentProgression progression,
    IConfigGetter<AttemptsTournamentConfig> configGetter,
    IAttemptsTournamentDeferredVisualData deferredVisualData
) : ComponentLifecycleHandler<AttemptsTournamentLevelDialogFrame>(InitializationTiming.Created)
{
    protected override void InitializeComponent(AttemptsTournamentLevelDialogFrame component) =>
        component.SetDependencies(progression, configGetter, deferredVisualData);
}
