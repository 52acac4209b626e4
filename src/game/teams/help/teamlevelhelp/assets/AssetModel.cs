/*
 * Turns asset paths inside one bundle into typed copies of the level help's chat rows, attempt
 * indicator, views and selector button. The public creators pair a fixed path with the wanted type
 * and go through one private generic method, which hands both to the asset loader with the bundle
 * and the template callback. The factory supplies these two, from the assets downloader and the
 * view asset linker. A caller builds a model, calls a creator on it and decides itself where the
 * copy goes.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>The team level help's rows, indicators and views, out of the team bundle.</summary>
public sealed class AssetModel(Bundle bundle, Action<SceneObject> templateModifierCallback)
{
    public MyLevelHelpsRequestChatListEntry CreateMyLevelHelpsRequestMessage() =>
        Create<MyLevelHelpsRequestChatListEntry>("TeamLevelHelpRequestsAssets/MyLevelHelpsRequestMessage");

    public OtherLevelHelpsRequestChatListEntry CreateOtherLevelHelpsRequestMessage() =>
        Create<OtherLevelHelpsRequestChatListEntry>("TeamLevelHelpRequestsAssets/OtherLevelHelpsRequestMessage");

    public IClaimLevelHelpsView CreateClaimLevelHelpsView() =>
        Create<IClaimLevelHelpsView>("TeamLevelHelpRequestsAssets/ClaimLevelHelpsView");

    public LevelHelpAttemptIndicatorWidget CreateLevelHelpAttemptIndicator() =>
        Create<LevelHelpAttemptIndicatorWidget>("TeamLevelHelpRequestsAssets/LevelHelpAttemptIndicator");

    public IAllAttemptsFailedView CreateAllAttemptsFailedView() =>
        Create<IAllAttemptsFailedView>("TeamLevelHelpRequestsAssets/AllAttemptsFailedView");

    /// <summary>A choice for the request selector; level help is asked for with its own button instead.</summary>
    public RequestSelectButton CreateSelectRequestLevelHelpButton() =>
        Create<RequestSelectButton>("TeamLevelHelpRequestsAssets/SelectRequestLevelHelpButton");

    public ILevelHelpIntroView CreateLevelHelpIntroView() =>
        Create<ILevelHelpIntroView>("TeamLevelHelpRequestsAssets/LevelHelpIntroView");

    public IPlayLevelHelpTutorialView CreatePlayLevelHelpTutorialView() =>
        Create<IPlayLevelHelpTutorialView>("TeamLevelHelpRequestsAssets/PlayLevelHelpTutorialView");

    public IRequestLevelHelpTutorialView CreateRequestLevelHelpTutorialView() =>
        Create<IRequestLevelHelpTutorialView>("TeamLevelHelpRequestsAssets/RequestLevelHelpTutorialView");

    /// <summary>
    /// Nothing ties T to the path at compile time, so a creator's type and path have to be changed
    /// together. The class constraint admits interfaces too, which is how the views are asked for.
    /// </summary>
    private T Create<T>(string subPath)
        where T : class => AssetLoader.CopyImplementing<T>(bundle, subPath, templateModifierCallback);
}

/// <summary>Makes an asset model over the downloaded team bundle.</summary>
public sealed class AssetModelFactory(IAssetsDownloader assetsDownloader, IViewAssetLinker viewAssetLinker)
{
    /// <summary>
    /// Requires the bundle and makes a new model on every call, keeping neither between calls.
    /// </summary>
    public AssetModel Build() =>
        new AssetModel(assetsDownloader.RequireBundle("Team Level Help Requests"), viewAssetLinker.LinkAssets);
}
