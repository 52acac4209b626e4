/*
 * Shows the objective's sprite and pile picture, both taken from one parse of the instance's
 * objective string.
 */
using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>The objective's piece beside the run, and a pile of it in the objective's colour.</summary>
[Authored]
public sealed class EndgameTournamentProgressDisplayExtension : Component, EndgameTournamentProgressDisplay.IExtension
{
    public const string PileResourceFormat = "UI/EndgameTournament/PiecesStack_{0}_png";

    private UISprite objectiveSprite = null!;

    private UIBytesQuad pileImage = null!;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        // An objective that does not parse leaves both pictures as they were.
        if (TournamentGoalData.TryParse(metaData?.ObjectiveType) is not { } goal)
            return;
        TournamentSpriteUtility.ConfigureObjectiveSprite(objectiveSprite, goal);
        // A goal whose colour word is "Red" loads UI/EndgameTournament/PiecesStack_Red_png;
        // without a colour the word is left empty.
        pileImage.TextureResource = string.Format(
            CultureInfo.InvariantCulture,
            PileResourceFormat,
            goal.ColorVisualName ?? ""
        );
    }
}
