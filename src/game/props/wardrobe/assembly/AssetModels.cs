/*
 * Loads the wardrobe's screens, tiles and databases by template name or resource path. The factory
 * builds the bundle model only once the downloader reports its assets as present, while the
 * resources model can be built at any time. Callers therefore start the download and wait for it
 * before they ask for a screen. In the bundle model each getter goes through Load, and those that
 * create also copy the template before picking the component.
 */
namespace Moravel.Wardrobes;

/// <summary>Where the wardrobe's templates come from: its bundle for screens, the built-in resources for databases.</summary>
public interface IAssetModelFactory
{
    IBundlesAssetModel BuildBundlesAssetModel();

    IResourcesAssetModel BuildResourcesAssetModel();
}

/// <inheritdoc/>
public sealed class AssetModelFactory(IAssetsDownloader downloader) : IAssetModelFactory
{
    public IBundlesAssetModel BuildBundlesAssetModel()
    {
        // Asked on each call. The model built below keeps the bundle it is given here and does not
        // follow later changes of the downloader.
        if (!downloader.AreAllAssetsDownloaded)
            throw new InvalidOperationException("Tried to get a Wardrobe asset before the asset bundle was downloaded");
        // The bundle is null here with the tools' downloader, which reports everything as present
        // but has no bundle; the model then reads the built-in resources.
        return new BundlesAssetModel(downloader.Bundle);
    }

    public IResourcesAssetModel BuildResourcesAssetModel() => new ResourcesAssetModel();
}

/// <summary>New copies of the wardrobe's screens and tiles; "Get" gives the template itself.</summary>
public interface IBundlesAssetModel
{
    IWardrobeView? CreateWardrobeView();
    ICharacterWidget? CreateCharacterWidget();
    IOutfitWidget? CreateOutfitWidget();
    OutfitUnlockedView GetOutfitUnlockedView();
    NewOutfitsNotificationWidget CreateNewOutfitsNotification();
    IWardrobeInfoView? CreateWardrobeInfoView();
    INewWardrobePlacementView? CreateNewWardrobePlacementView();
}

/// <inheritdoc/>
/// <remarks>Without a bundle (the tools) the templates are read from the built-in resources.</remarks>
public sealed class BundlesAssetModel(Bundle? bundle) : IBundlesAssetModel
{
    public IWardrobeView? CreateWardrobeView() => Create<IWardrobeView>("WardrobeView");

    public ICharacterWidget? CreateCharacterWidget() => Create<ICharacterWidget>("CharacterWidget");

    public IOutfitWidget? CreateOutfitWidget() => Create<IOutfitWidget>("OutfitWidget");

    /// <summary>
    /// Returns the component on the shared template, not on a copy, so a change made to it would
    /// show in whatever is copied from it later.
    /// </summary>
    public OutfitUnlockedView GetOutfitUnlockedView() => Load("OutfitUnlockedView").Require<OutfitUnlockedView>();

    public NewOutfitsNotificationWidget CreateNewOutfitsNotification() =>
        Template.Copy(Load("NewOutfitsNotification")).Require<NewOutfitsNotificationWidget>();

    public IWardrobeInfoView? CreateWardrobeInfoView() => Create<IWardrobeInfoView>("WardrobeInfoView");

    public INewWardrobePlacementView? CreateNewWardrobePlacementView() =>
        Create<INewWardrobePlacementView>("NewWardrobePlacementView");

    /// <summary>
    /// Load throws when the template is missing, so a null from here means that the template was
    /// found and copied but Get gave no T for it.
    /// </summary>
    private T? Create<T>(string name)
        where T : class => Template.Copy(Load(name)).Get<T>();

    /// <summary>
    /// The source is chosen by whether there is a bundle, not by whether the template is found: a
    /// name missing from an open bundle throws and is not looked up in the built-in resources. Each
    /// name passed in must therefore exist in both places if the tools are to show the same
    /// screens.
    /// </summary>
    private SceneObject Load(string name) =>
        (bundle != null ? bundle.Load<SceneObject>(name) : Resources.Load<SceneObject>(name))
        ?? throw new InvalidOperationException($"The wardrobe's bundle has no template {name}.");
}

/// <summary>The wardrobe's databases among the built-in resources.</summary>
public interface IResourcesAssetModel
{
    WardrobeDatabase GetWardrobeDatabase();
    OutfitVisualTypeDatabase GetOutfitVisualTypeDatabase();
    WardrobeAnimationTypeDatabase GetWardrobeAnimationTypeDatabase();
    WardrobeConditionDatabase GetWardrobeConditionDatabase();
    CorvaneModules.MenuTutorial.MenuTutorialDatabase GetWardrobeMenuTutorialDatabase();
}

/// <inheritdoc/>
public sealed class ResourcesAssetModel : IResourcesAssetModel
{
    public WardrobeDatabase GetWardrobeDatabase() => Resources.Require<WardrobeDatabase>(WardrobeDatabase.ResourcePath);

    public OutfitVisualTypeDatabase GetOutfitVisualTypeDatabase() =>
        Resources.Require<OutfitVisualTypeDatabase>(OutfitVisualTypeDatabase.ResourcePath);

    public WardrobeAnimationTypeDatabase GetWardrobeAnimationTypeDatabase() =>
        Resources.Require<WardrobeAnimationTypeDatabase>(WardrobeAnimationTypeDatabase.ResourcePath);

    public WardrobeConditionDatabase GetWardrobeConditionDatabase() =>
        Resources.Require<WardrobeConditionDatabase>(WardrobeConditionDatabase.ResourcePath);

    /// <summary>
    /// Kept here, unlike the other paths, which their database types carry themselves: the menu
    /// tutorial's type comes from a shared module, and this path names the wardrobe's own asset of
    /// it.
    /// </summary>
    public const string MenuTutorialDatabasePath = "WardrobeMenuTutorialDatabase";

    public CorvaneModules.MenuTutorial.MenuTutorialDatabase GetWardrobeMenuTutorialDatabase() =>
        Resources.Require<CorvaneModules.MenuTutorial.MenuTutorialDatabase>(MenuTutorialDatabasePath);
}
