using CorvaneModules.AssetModels;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="IAssetModel"/>
public abstract class AssetModelBase : IAssetModel
{
    private const string Folder = "TeamRankingsAssets/";

    public UserListEntry CreateLeaderboardPlayerEntry() =>
        Template.Copy(GetAsset<UserListEntry>(Folder + "ListEntries/LeaderboardPlayerEntry.yaml"));

    public TeamListEntry CreateLeaderboardTeamEntry() =>
        Template.Copy(GetAsset<TeamListEntry>(Folder + "ListEntries/LeaderboardTeamEntry.yaml"));

    public ITabSetWidget CreateRankingsTabSet() => Create<ITabSetWidget>(Folder + "RankingsTabSet.yaml");

    public ITabButton CreateRankingTabButton() => Create<ITabButton>(Folder + "TabButtons/RankingTabButton.yaml");

    public ITabContent CreateRankingsTabContent() => Create<ITabContent>(Folder + "TabContent/RankingsTabContent.yaml");

    public ITabButton CreateTopPlayersTabButton() => Create<ITabButton>(Folder + "TabButtons/TopPlayersTabButton.yaml");

    public ITabContent CreateTopPlayersTabContent() =>
        Create<ITabContent>(Folder + "TabContent/TopPlayersTabContent.yaml");

    public ITabButton CreateTopTeamsTabButton() => Create<ITabButton>(Folder + "TabButtons/TopTeamsTabButton.yaml");

    public ITabContent CreateTopTeamsTabContent() => Create<ITabContent>(Folder + "TabContent/TopTeamsTabContent.yaml");

    private T Create<T>(string path)
        where T : class => TypeQuery.FindImplementationOfTypeOnAsset<T>(Template.Copy(GetAsset<SceneObject>(path)));

    protected abstract T GetAsset<T>(string subPathWithExtension)
        where T : class;

    protected abstract T GetAssetImplementingType<T>(string subPathWithExtension)
        where T : class;
}
