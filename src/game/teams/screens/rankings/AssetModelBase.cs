/*
 * Makes fresh copies of the rankings' templates. Each public method joins a folder and a file
 * name, fetches the asset through the abstract GetAsset and copies it. Rows are fetched by their
 * component type, while tab sets, buttons and contents are fetched as scene objects and searched
 * for the wanted interface. The subclass decides where assets come from.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.TeamsForRureze;
using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamRankingsForRureze;

/// <inheritdoc cref="IAssetModel"/>
public abstract class AssetModelBase : IAssetModel
{
    // Requested under these folders; the bundle finds each by its file name alone.
    private const string Folder = "TeamRankingsAssets/";
    /// <summary>
    /// As the folder plays no part in the lookup, file names have to differ across these folders
    /// too.
    /// </summary>
    private const string ListEntries = "TeamRankingsAssets/ListEntries/";
    private const string TabButtons = "TeamRankingsAssets/TabButtons/";
    private const string TabContent = "TeamRankingsAssets/TabContent/";

    public UserListEntry CreateLeaderboardPlayerEntry() =>
        Template.Copy(GetAsset<UserListEntry>(ListEntries + "LeaderboardPlayerEntry.yaml"));

    public TeamListEntry CreateLeaderboardTeamEntry() =>
        Template.Copy(GetAsset<TeamListEntry>(ListEntries + "LeaderboardTeamEntry.yaml"));

    public ITabSetWidget CreateRankingsTabSet() => Create<ITabSetWidget>(Folder + "RankingsTabSet.yaml");

    public ITabButton CreateRankingTabButton() => Create<ITabButton>(TabButtons + "RankingTabButton.yaml");

    public ITabContent CreateRankingsTabContent() => Create<ITabContent>(TabContent + "RankingsTabContent.yaml");

    public ITabButton CreateTopPlayersTabButton() => Create<ITabButton>(TabButtons + "TopPlayersTabButton.yaml");

    public ITabContent CreateTopPlayersTabContent() => Create<ITabContent>(TabContent + "TopPlayersTabContent.yaml");

    public ITabButton CreateTopTeamsTabButton() => Create<ITabButton>(TabButtons + "TopTeamsTabButton.yaml");

    public ITabContent CreateTopTeamsTabContent() => Create<ITabContent>(TabContent + "TopTeamsTabContent.yaml");

    /// <summary>
    /// Copies first and searches the copy, so the T returned belongs to the new object and not to
    /// the shared template.
    /// </summary>
    private T Create<T>(string path)
        where T : class => TypeQuery.FindImplementationOfTypeOnAsset<T>(Template.Copy(GetAsset<SceneObject>(path)));

    /// <summary>
    /// Callers copy the result without a null check, so an implementation has to return the asset
    /// or throw.
    /// </summary>
    protected abstract T GetAsset<T>(string subPathWithExtension)
        where T : class;

    protected abstract T GetAssetImplementingType<T>(string subPathWithExtension)
        where T : class;
}
