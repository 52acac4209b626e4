using CorvaneModules.BriskUi;

namespace CorvaneModules.Tournaments;

/// <summary>Dresses a league's qualification view as every competition's, with the goal's piece at the bar's start. A
/// league adds what its view shows besides.</summary>
[Authored]
public abstract class LeagueQualificationViewExtensionBase : TournamentQualificationViewExtensionBase
{
    /// <summary>Plays the next level until the goal is reached, then reads OK and only closes.</summary>
    private ButtonWithTitle playButtonInstantiator = null!;

    protected override void SetPlayButtonTitle(string title) => playButtonInstantiator.Title = title;

    protected void ShowGoal<TMeta>(LeagueQualificationViewParams<TMeta> viewParams)
        where TMeta : LeagueMetaData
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
}
