using Corvane.GameCore.ButtonArea;
using CorvaneModules.AssetModels;
using CorvaneModules.MenuTutorial;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// The season pass's one source of views, displays and data assets: the views come from the downloaded bundle
/// "season-pass", which callers check through <see cref="AreAssetsReady"/> first; the small assets ship with the game.
/// </summary>
public interface ISeasonPassAssetFactory
{
    bool AreAssetsReady { get; }

    ISeasonPassAssetsDownloader SeasonPassAssetsDownloader { get; }

    ButtonAreaButton? GetSeasonPassMapButton();

    ISeasonPassEndedView CreateSeasonPassEndedView();

    IMenuTutorialDatabase GetSeasonPassTutorialDatabase();
}

/// <inheritdoc/>
public sealed class SeasonPassAssetFactory(
    ISeasonPassAssetModelResources seasonPassAssetModelResources,
    IViewAssetLinker viewAssetLinker,
    ISeasonPassAssetsDownloader seasonPassAssetsDownloader
) : ISeasonPassAssetFactory
{
    private SeasonPassAssetModelAssetBundle? seasonPassAssetModelAssetBundle;

    public bool AreAssetsReady => seasonPassAssetsDownloader.IsDownloaded();

    public ISeasonPassAssetsDownloader SeasonPassAssetsDownloader => seasonPassAssetsDownloader;

    private SeasonPassAssetModelAssetBundle Bundle =>
        seasonPassAssetModelAssetBundle ??= new(
            seasonPassAssetsDownloader.GetAssetBundle()
                ?? throw new InvalidOperationException(
                    "Tried to get a Season Pass asset before the feature asset bundle was downloaded"
                ),
            viewAssetLinker.LinkAssets
        );

    public ButtonAreaButton? GetSeasonPassMapButton() => seasonPassAssetModelResources.GetSeasonPassMapButton();

    public ISeasonPassEndedView CreateSeasonPassEndedView() =>
        Bundle.Create<ISeasonPassEndedView>("SeasonPassEndedView");

    public IMenuTutorialDatabase GetSeasonPassTutorialDatabase() =>
        seasonPassAssetModelResources.GetSeasonPassTutorialDatabase();
}

/// <summary>The bundle's templates, loaded and relinked at every use; the copies are the callers'.</summary>
public sealed class SeasonPassAssetModelAssetBundle(Bundle assetBundle, Action<SceneObject> templateModifierCallback)
{
    public T Create<T>(string name)
        where T : class => TypeQuery.FindImplementationOfTypeOnAsset<T>(Template.Copy(Load<SceneObject>(name)));

    /// <summary>The template itself, for a component that makes its own copies.</summary>
    public T Get<T>(string name)
        where T : class => Load<T>(name);

    private T Load<T>(string name)
        where T : class =>
        AssetLoader.GetAsset<T>(assetBundle, name + ".yaml", templateModifierCallback)
        ?? throw new InvalidDataException($"The season pass's asset {name} lacks its {typeof(T).Name}");
}

public interface ISeasonPassAssetModelResources
{
    ButtonAreaButton? GetSeasonPassMapButton();

    IMenuTutorialDatabase GetSeasonPassTutorialDatabase();
}

/// <summary>What ships with the game under "SeasonPass/": read at boot, before any bundle.</summary>
public sealed class SeasonPassAssetModelResources : ISeasonPassAssetModelResources
{
    public const string Folder = "SeasonPass/";

    public ButtonAreaButton? GetSeasonPassMapButton() =>
        Resources.Load<ButtonAreaButton>(Folder + "SeasonPassMapButton");

    public IMenuTutorialDatabase GetSeasonPassTutorialDatabase() =>
        Resources.Load<MenuTutorialDatabase>(Folder + "SeasonPassTutorialDatabase")
        ?? throw new InvalidDataException("The season pass's tutorial database is missing from the game's resources");
}
