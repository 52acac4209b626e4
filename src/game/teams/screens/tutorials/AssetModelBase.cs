/*
 * Turns each tutorial's fixed path into a view, leaving the loading to the subclass's GetAsset.
 */
using CorvaneModules.AssetModels;

namespace CorvaneModules.TeamTutorials;

/// <inheritdoc cref="IAssetModel"/>
public abstract class AssetModelBase : IAssetModel
{
    private const string Folder = "TeamTutorialsAssets/";

    public ITutorialView CreateCreateTutorialView() => Create(Folder + "CreateTutorialView.yaml");

    public ITutorialView CreateJoinTutorialView() => Create(Folder + "JoinTutorialView.yaml");

    public ITutorialView CreateRankingTutorialView() => Create(Folder + "RankingTutorialView.yaml");

    /// <summary>
    /// The template is copied before its view is looked up, so each call yields a separate view and
    /// the loaded asset is not the one shown.
    /// </summary>
    private ITutorialView Create(string path) =>
        TypeQuery.FindImplementationOfTypeOnAsset<ITutorialView>(Template.Copy(GetAsset<SceneObject>(path)));

    protected abstract T GetAsset<T>(string subPathWithExtension)
        where T : class;
}
