using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Shows a heap of the pieces that the instance collects, in their colour.</summary>
[Authored]
public sealed class CollectionLeagueQualificationInfoViewExtension
    : Component,
        CollectionLeagueQualificationInfoView.IExtension
{
    public const string PiecesStackResourceFormat = "UI/CollectionLeague/PiecesStack_{0}_png";

    private UIBytesQuad pieces = null!;

    public void Initialize(CollectionLeagueMetaData? metaData) =>
        pieces.TextureResource = PiecesStackResource(TournamentGoalData.TryParse(metaData?.ObjectiveType));

    /// <summary>An objective without a colour asks for the heap of no colour.</summary>
    public static string PiecesStackResource(TournamentGoalData? goal) =>
        string.Format(CultureInfo.InvariantCulture, PiecesStackResourceFormat, goal?.ColorVisualName ?? "");
}
