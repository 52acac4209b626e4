namespace CorvaneModules.TeamTutorials;

/// <summary>Fresh copies of the tabs' tutorial views, from the team bundle.</summary>
public interface IAssetModel
{
    ITutorialView CreateCreateTutorialView();

    ITutorialView CreateJoinTutorialView();

    ITutorialView CreateRankingTutorialView();
}
