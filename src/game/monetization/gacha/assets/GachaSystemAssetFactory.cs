using CorvaneModules.AssetModels;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.Gacha;

/// <summary>
/// The gacha's one source of views: they come from the downloaded bundle "gacha-system", which callers check through
/// <see cref="AreAssetsReady"/> first; the map button ships with the game.
/// A view that cannot be made (no bundle, or a template without its component) is logged and comes back null, so that
/// the routine that asked ends where it is instead of taking the game down with it.
/// </summary>
public interface IGachaSystemAssetFactory
{
    bool AreAssetsReady { get; }

    IGachaSystemAssetsDownloader AssetsDownloader { get; }

    GachaMainView? CreateGachaMainView();
    GachaSetView? CreateGachaSetView();
    GachaInfoView? CreateGachaInfoView();
    GachaIntroView? CreateGachaIntroView();
    GachaRevealView? CreateGachaRevealView();
    GachaEndView? CreateGachaEndView();
    GachaUpdateToPlayView? CreateGachaUpdateToPlayView();

    /// <summary>The lucky tree's panel in the giving-up dialog; the name is the one that every feature's factory gives it.</summary>
    GachaQuitConsequencesDisplay? CreateSeasonPassQuitConsequencesDisplay();

    bool HasGachaQuitConsequencesDisplay { get; }

    /// <summary>The board token's template, which the board's row copies.</summary>
    CorvaneModules.DynamicContentAreas.AreaContentTemplate? GetGachaGameBoardToken();

    /// <summary>The level start badge's template, which the start view copies.</summary>
    GachaLevelStartBadge? GetGachaLevelStartBadge();
}

/// <inheritdoc/>
public sealed class GachaSystemAssetFactory(
    IViewAssetLinker viewAssetLinker,
    IGachaSystemAssetsDownloader downloader,
    IGachaSystemLogger logger
) : IGachaSystemAssetFactory
{
    public const string MainViewPath = "MainView/GachaMainView";
    public const string SetViewPath = "SetView/GachaSetView";
    public const string InfoViewPath = "InfoView/GachaInfoView";
    public const string IntroViewPath = "IntroView/GachaIntroView";
    public const string RevealViewPath = "RevealView/GachaRevealView";
    public const string EndViewPath = "EndView/GachaEndView";
    public const string UpdateToPlayViewPath = "UpdateToPlayView/GachaUpdateToPlayView";
    public const string QuitConsequencesDisplayPath = "QuitConsequencesView/GachaQuitConsequencesDisplay";
    public const string GameBoardTokenPath = "GameBoard/GachaGameBoardToken";
    public const string LevelStartBadgePath = "LevelStart/GachaLevelStartBadge";

    private Bundle? bundle;

    public bool AreAssetsReady => downloader.IsDownloaded();

    public IGachaSystemAssetsDownloader AssetsDownloader => downloader;

    public GachaMainView? CreateGachaMainView() => Create<GachaMainView>(MainViewPath);

    public GachaSetView? CreateGachaSetView() => Create<GachaSetView>(SetViewPath);

    public GachaInfoView? CreateGachaInfoView() => Create<GachaInfoView>(InfoViewPath);

    public GachaIntroView? CreateGachaIntroView() => Create<GachaIntroView>(IntroViewPath);

    public GachaRevealView? CreateGachaRevealView() => Create<GachaRevealView>(RevealViewPath);

    public GachaEndView? CreateGachaEndView() => Create<GachaEndView>(EndViewPath);

    public GachaUpdateToPlayView? CreateGachaUpdateToPlayView() => Create<GachaUpdateToPlayView>(UpdateToPlayViewPath);

    public GachaQuitConsequencesDisplay? CreateSeasonPassQuitConsequencesDisplay() =>
        Create<GachaQuitConsequencesDisplay>(QuitConsequencesDisplayPath);

    public bool HasGachaQuitConsequencesDisplay =>
        Get<GachaQuitConsequencesDisplay>(QuitConsequencesDisplayPath) is not null;

    public CorvaneModules.DynamicContentAreas.AreaContentTemplate? GetGachaGameBoardToken() =>
        Get<CorvaneModules.DynamicContentAreas.AreaContentTemplate>(GameBoardTokenPath);

    public GachaLevelStartBadge? GetGachaLevelStartBadge() => Get<GachaLevelStartBadge>(LevelStartBadgePath);

    /// <summary>A new copy of the template at the path, looked up in the bundle by its file name.</summary>
    private T? Create<T>(string path)
        where T : Component => Get<T>(path) is { } template ? Template.Copy(template) : null;

    /// <summary>The loaded template itself, inert, for callers that make their own copies.</summary>
    private T? Get<T>(string path)
        where T : Component
    {
        try
        {
            if (bundle is null && !downloader.IsDownloaded())
                throw new GachaSystemException(
                    "Tried to get a Gacha System asset before the feature asset bundle was downloaded"
                );
            bundle ??= downloader.GetAssetBundle();
            var template =
                AssetLoader.GetAsset<T>(bundle, path + ".yaml", viewAssetLinker.LinkAssets)
                ?? throw new GachaSystemException($"The gacha's asset {path} lacks its {typeof(T).Name}");
            return template;
        }
        catch (Exception failure)
            when (failure is GachaSystemException or InvalidDataException or InvalidOperationException)
        {
            logger.Error(failure.Message);
            return null;
        }
    }
}
