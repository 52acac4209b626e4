using CorvaneModules.FeatureManager;
using CorvaneModules.Foundation;
using CorvaneModules.MainLevels;

namespace CorvaneModules.Tournaments;

/// <summary>
/// One league or tournament kind as the boot meets it: the boot loops over these rows rather than naming each kind,
/// so that a new kind is its folder, its content and the line that builds its row.
/// </summary>
/// <param name="System">What its builder built, for the few places that want a piece that only this kind has.</param>
/// <param name="Handler">Its feature type handler, registered with the others in the feature manager's one batch.</param>
/// <param name="Activation">Whether one of its instances runs, and which.</param>
/// <param name="ContextChecker">Whether the level being played is one that it leaves alone; none where it takes every
/// level it is played for.</param>
/// <param name="GoalController">What the level being played has earned it so far; none for a kind that counts no
/// pieces on the board.</param>
/// <param name="LevelComplete">Hooks it into the end of a won or lost level; none for a kind that needs no hook.</param>
public sealed record TournamentKindRow(
    ISystem System,
    IFeatureTypeHandler Handler,
    IFeatureActivation Activation,
    ITournamentContextChecker? ContextChecker = null,
    ITournamentLevelGoalController? GoalController = null,
    Action<ILevelCompletedSequenceFactory>? LevelComplete = null
)
{
    /// <summary>The "type" that its instances carry in the service's schedule.</summary>
    public string FeatureType => Handler.FeatureType;

    /// <summary>Its activation as the leagues' shared pieces read it; none for a kind whose records are not a
    /// tournament's.</summary>
    public ITournamentFeatureActivation<
        TournamentFeatureMetaData,
        TournamentFeatureInstanceCustomData
    >? TournamentActivation =>
        Activation as ITournamentFeatureActivation<TournamentFeatureMetaData, TournamentFeatureInstanceCustomData>;

    /// <summary>The row of the kind whose system is a <typeparamref name="T"/>; none where no row's is.</summary>
    public static TournamentKindRow? Of<T>(IEnumerable<TournamentKindRow> rows) =>
        rows.FirstOrDefault(row => row.System is T);

    /// <summary>The row of the kind of this feature type; none where no row is of it.</summary>
    public static TournamentKindRow? Of(IEnumerable<TournamentKindRow> rows, string featureType) =>
        rows.FirstOrDefault(row => row.FeatureType == featureType);

    /// <summary>The rows' handlers in the rows' order, with another handler right after the one of a feature type.</summary>
    public static IEnumerable<IFeatureTypeHandler> HandlersWith(
        IEnumerable<TournamentKindRow> rows,
        string after,
        IFeatureTypeHandler handler
    )
    {
        foreach (var row in rows)
        {
            yield return row.Handler;
            if (row.FeatureType == after)
                yield return handler;
        }
    }
}

/// <summary>A league's or tournament's builder, which builds the kind and gives its row.</summary>
public interface ITournamentKindBuilder
{
    TournamentKindRow BuildKind();
}
