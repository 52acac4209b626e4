using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.Tournaments;

namespace CorvaneModules.EndgameTournament;

/// <summary>Dresses the character, the pictures and the top line of the rules in the objective's colour.</summary>
[Authored]
public sealed class EndgameTournamentInfoViewExtension : Component, EndgameTournamentInfoView.IExtension
{
    /// <summary>A picture whose texture follows the objective's colour: "{0}" in the path is the colour word.</summary>
    [Authored]
    public sealed class SkinResourceQuad
    {
        public string PathFormat = "";

        public UIBytesQuad? Quad;
    }

    private Instantiator skeletonInstantiator = null!;

    private List<SkinResourceQuad> skinnedQuads = [];

    private UILabel topLineLabel = null!;

    public void Initialize(EndgameTournamentMetaData? metaData)
    {
        EndgameTournamentCharacter.Dress(skeletonInstantiator, metaData?.ObjectiveType);
        var colour = TournamentGoalData.TryParse(metaData?.ObjectiveType)?.ColorVisualName ?? "";
        foreach (var skinned in skinnedQuads)
            skinned.Quad?.TextureResource = string.Format(CultureInfo.InvariantCulture, skinned.PathFormat, colour);
        topLineLabel.text = L.Get("Play levels and collect {0} without losing a level.")
            .Replace("{0}", string.Format(CultureInfo.InvariantCulture, TournamentTextProvider.CollectIcon, colour));
    }
}
