using CorvaneModules.ViewAssetBundles;

namespace Moravel.Teams;

/// <summary>New copies of the team screen's templates, from the team bundle.</summary>
public sealed class TeamAssetModel(IAssetsDownloader downloader)
{
    public TeamView CreateTeamView() => Create<TeamView>("TeamView");

    public TeamRowWidget CreateTeamRow() => Create<TeamRowWidget>("TeamRow");

    public BannerCellWidget CreateBannerCell() => Create<BannerCellWidget>("BannerCell");

    public TeamRowWidget CreateMemberRow() => Create<TeamRowWidget>("MemberRow");

    public ChatLineWidget CreateChatLine(string kind) => Create<ChatLineWidget>(kind);

    private T Create<T>(string name)
        where T : Component
    {
        if (!downloader.AreAllAssetsDownloaded || downloader.AssetBundle is not { } bundle)
            throw new InvalidOperationException(
                "Tried to get a Teams For Rureze asset before the asset bundle was downloaded"
            );
        return Template.Copy(Load(bundle, name)).Require<T>();
    }

    // Loaded templates are kept by the bundle, so a row made for every line does not read it again.
    private static SceneObject Load(Bundle bundle, string name) =>
        bundle.Load<SceneObject>(name)
        ?? throw new InvalidDataException($"Null object loaded from asset bundle : {name}");
}
