using CorvaneModules.BriskUi;
using CorvaneModules.Tournaments;

namespace CorvaneModules.CollectionLeague;

/// <summary>Dresses the qualification view as every competition's, with the goal's piece at the bar's start.</summary>
public sealed class CollectionLeagueQualificationViewExtension
    : TournamentQualificationViewExtensionBase,
        CollectionLeagueQualificationView.IExtension
{
    [Authored, Required]
    private ButtonWithTitle playButtonInstantiator = null!;

    public void Initialize(CollectionLeagueQualificationViewParams viewParams)
    {
        TournamentSpriteUtility.ConfigureObjectiveSprite(ObjectiveIcon, viewParams.MetaData);
        ShowGoal(
            viewParams.StartingProgress,
            viewParams.RequiredProgress,
            viewParams.HasQualified,
            viewParams.TimeHasEnded,
            viewParams.TextProvider.GetLocalizedQualifyingGoalDescription(viewParams.MetaData),
            viewParams.QualificationRewards,
            viewParams.InventoryDisplayHelper
        );
    }

    protected override void SetPlayButtonTitle(string title) => playButtonInstantiator.Title = title;
}
