/*
 * Supplies the season pass's views, displays and data assets from two sources.
 * SeasonPassAssetFactory forwards a call either to the resources shipped with the game or to a
 * model over the downloaded bundle, which it builds on the first call that needs it and then
 * keeps. The bundle model loads a template by name and either hands out the template itself or
 * copies it and returns the wanted interface found on the copy. Calls that go to the bundle need
 * the download finished first; calls that go to the resources do not. A missing required asset
 * throws, while an optional one comes back as null.
 */
using Corvane.GameCore.ButtonArea;
using CorvaneModules.AssetModels;
using CorvaneModules.BriskUi;
using CorvaneModules.MenuTutorial;
using CorvaneModules.ViewAssetBundles;

namespace CorvaneModules.SeasonPass;

/// <summary>
/// The season pass's one source of views, displays and data assets: the views come from the downloaded bundle
/// "season-pass", which callers check through <see cref="AreAssetsReady"/> first; the small assets ship with the game.
/// </summary>
public interface ISeasonPassAssetFactory
{
    /// <summary>
    /// Matters only for the members served from the bundle. The map button, the level start badge,
    /// the tutorial database and the appearance, spotlight and chest data come from the game's
    /// resources and can be asked for while this is still false.
    /// </summary>
    bool AreAssetsReady { get; }

    ISeasonPassAssetsDownloader SeasonPassAssetsDownloader { get; }

    /// <summary>
    /// Null when the resource does not load, so the caller has to cope with having no button.
    /// </summary>
    ButtonAreaButton? GetSeasonPassMapButton();

    ISeasonPassQuitConsequencesDisplay CreateSeasonPassQuitConsequencesDisplay();
    ISeasonPassPurchaseRewardView CreateSeasonPassPurchaseRewardView();
    ISeasonPassInfoView CreateSeasonPassInfoView();
    ISeasonPassPointsInfoView CreateSeasonPassPointsInfoView();
    ISeasonPassBuyPassView CreateSeasonPassBuyPassView();

    /// <summary>
    /// Reads the main view's template out of the bundle now, so that a later frame only copies it, and starts on other
    /// threads what its first copy will need (<see cref="ViewReadying.StartAhead"/>).
    /// </summary>
    void LoadSeasonPassMainView();

    /// <summary>
    /// A copy of the main view, left inactive: none of its callbacks runs before the caller activates it, so that the
    /// view can be readied over frames before it shows.
    /// </summary>
    ISeasonPassMainView CopySeasonPassMainViewInactive();

    ISeasonPassEndedView CreateSeasonPassEndedView();
    ISeasonPassReminderView CreateSeasonPassReminderView();
    ISeasonPassUpdateToPlayView CreateSeasonPassUpdateToPlayView();
    ISeasonPassDoubleTokensMainView CreateSeasonPassDoubleTokensMainView();

    /// <summary>Made only: showing it is the caller's.</summary>
    ISeasonPassIntroView CreateAndShowSeasonPassIntroView();
    /// <summary>
    /// Null is an ordinary answer here, unlike the four getters that follow, whose resources are
    /// required and throw when they are missing.
    /// </summary>
    ISeasonPassRewardCardAppearanceData? GetSeasonPassRewardCardAppearanceData();
    ISeasonPassSpotlightSizes GetSeasonPassSpotlightSizes();
    ISeasonPassChestSetup GetSeasonPassChestSetup();
    ISeasonPassStageBadgeAppearanceData GetSeasonPassStageBadgeAppearanceData();
    IMenuTutorialDatabase GetSeasonPassTutorialDatabase();
    ButtonAreaButton? GetSeasonPassDoubleTokensLevelStartBadge();

    /// <summary>The template's own component: the content areas make the copies.</summary>
    CorvaneModules.DynamicContentAreas.AreaContentTemplate GetSeasonPassGameBoardWidget();
}

/// <inheritdoc/>
public sealed class SeasonPassAssetFactory(
    ISeasonPassAssetModelResources seasonPassAssetModelResources,
    IViewAssetLinker viewAssetLinker,
    ISeasonPassAssetsDownloader seasonPassAssetsDownloader
) : ISeasonPassAssetFactory
{
    /// <summary>
    /// Null until the first call that needs the bundle, then kept as long as the factory lives,
    /// since nothing clears it.
    /// </summary>
    private ISeasonPassAssetModelAssetBundle? seasonPassAssetModelAssetBundle;

    /// <summary>
    /// Asked of the downloader at every read and not stored, so it turns true by itself once the
    /// download is done.
    /// </summary>
    public bool AreAssetsReady => seasonPassAssetsDownloader.IsDownloaded();

    public ISeasonPassAssetsDownloader SeasonPassAssetsDownloader => seasonPassAssetsDownloader;

    /// <summary>
    /// The right side runs only while the field is null, so the bundle is fetched and the linker's
    /// callback bound once. If fetching throws, the field stays null and the next call tries again.
    /// A downloader may report itself ready and still return null, as
    /// SeasonPassAssetsDownloaderEditor does, and it is this null that ends in the exception below;
    /// SeasonPassAssetsDownloader throws its own when the cache gives nothing.
    /// </summary>
    private ISeasonPassAssetModelAssetBundle Bundle =>
        seasonPassAssetModelAssetBundle ??= new SeasonPassAssetModelAssetBundle(
            seasonPassAssetsDownloader.GetAssetBundle()
                ?? throw new InvalidOperationException(
                    "Tried to get a Season Pass asset before the feature asset bundle was downloaded"
                ),
            viewAssetLinker.LinkAssets
        );

    public ButtonAreaButton? GetSeasonPassMapButton() => seasonPassAssetModelResources.GetSeasonPassMapButton();

    public ISeasonPassQuitConsequencesDisplay CreateSeasonPassQuitConsequencesDisplay() =>
        Bundle.CreateSeasonPassQuitConsequencesDisplay();

    public ISeasonPassPurchaseRewardView CreateSeasonPassPurchaseRewardView() =>
        Bundle.CreateSeasonPassPurchaseRewardView();

    public ISeasonPassInfoView CreateSeasonPassInfoView() => Bundle.CreateSeasonPassInfoView();

    public ISeasonPassPointsInfoView CreateSeasonPassPointsInfoView() => Bundle.CreateSeasonPassPointsInfoView();

    public ISeasonPassBuyPassView CreateSeasonPassBuyPassView() => Bundle.CreateSeasonPassBuyPassView();

    /// <summary>
    /// Goes through Bundle, so calling it also builds the bundle model if no earlier call has, and
    /// it throws like the others when there is no bundle.
    /// </summary>
    public void LoadSeasonPassMainView() => Bundle.LoadSeasonPassMainView();

    public ISeasonPassMainView CopySeasonPassMainViewInactive() => Bundle.CopySeasonPassMainViewInactive();

    public ISeasonPassEndedView CreateSeasonPassEndedView() => Bundle.CreateSeasonPassEndedView();

    public ISeasonPassReminderView CreateSeasonPassReminderView() => Bundle.CreateSeasonPassReminderView();

    public ISeasonPassUpdateToPlayView CreateSeasonPassUpdateToPlayView() => Bundle.CreateSeasonPassUpdateToPlayView();

    public ISeasonPassDoubleTokensMainView CreateSeasonPassDoubleTokensMainView() =>
        Bundle.CreateSeasonPassDoubleTokensMainView();

    public ISeasonPassIntroView CreateAndShowSeasonPassIntroView() => Bundle.CreateSeasonPassIntroView();

    public ISeasonPassRewardCardAppearanceData? GetSeasonPassRewardCardAppearanceData() =>
        seasonPassAssetModelResources.GetSeasonPassRewardCardAppearanceData();

    public ISeasonPassSpotlightSizes GetSeasonPassSpotlightSizes() =>
        seasonPassAssetModelResources.GetSeasonPassSpotlightSizes();

    public ISeasonPassChestSetup GetSeasonPassChestSetup() => seasonPassAssetModelResources.GetSeasonPassChestSetup();

    public ISeasonPassStageBadgeAppearanceData GetSeasonPassStageBadgeAppearanceData() =>
        seasonPassAssetModelResources.GetSeasonPassStageBadgeAppearanceData();

    public IMenuTutorialDatabase GetSeasonPassTutorialDatabase() =>
        seasonPassAssetModelResources.GetSeasonPassTutorialDatabase();

    public ButtonAreaButton? GetSeasonPassDoubleTokensLevelStartBadge() =>
        seasonPassAssetModelResources.GetSeasonPassDoubleTokensLevelStartBadge();

    public CorvaneModules.DynamicContentAreas.AreaContentTemplate GetSeasonPassGameBoardWidget() =>
        Bundle.GetSeasonPassGameBoardWidget();
}

/// <summary>
/// The bundle's side of the factory. Its Create methods and CopySeasonPassMainViewInactive give a
/// new copy at each call, whereas GetSeasonPassGameBoardWidget gives the shared template, which a
/// caller must not treat as its own.
/// </summary>
public interface ISeasonPassAssetModelAssetBundle
{
    ISeasonPassPurchaseRewardView CreateSeasonPassPurchaseRewardView();
    ISeasonPassInfoView CreateSeasonPassInfoView();
    ISeasonPassPointsInfoView CreateSeasonPassPointsInfoView();
    ISeasonPassBuyPassView CreateSeasonPassBuyPassView();
    void LoadSeasonPassMainView();
    /// <summary>
    /// Does not depend on LoadSeasonPassMainView having run: it asks for the template itself, and
    /// without the earlier call that work simply falls in this one.
    /// </summary>
    ISeasonPassMainView CopySeasonPassMainViewInactive();
    ISeasonPassQuitConsequencesDisplay CreateSeasonPassQuitConsequencesDisplay();
    CorvaneModules.DynamicContentAreas.AreaContentTemplate GetSeasonPassGameBoardWidget();
    ISeasonPassEndedView CreateSeasonPassEndedView();
    ISeasonPassUpdateToPlayView CreateSeasonPassUpdateToPlayView();
    ISeasonPassDoubleTokensMainView CreateSeasonPassDoubleTokensMainView();
    ISeasonPassReminderView CreateSeasonPassReminderView();
    ISeasonPassIntroView CreateSeasonPassIntroView();
}

/// <summary>
/// The bundle's templates by name: each view is loaded at every use, relinked and copied, the copy being the caller's;
/// a template's file name is what the bundle must hold, whatever its folder.
/// </summary>
public abstract class SeasonPassAssetModelAssetBundleBase : ISeasonPassAssetModelAssetBundle
{
    /// <summary>
    /// Takes the name without its extension. An implementation must return an asset or throw, never
    /// null, because the callers here pass the result straight on to be copied or readied.
    /// </summary>
    protected abstract T GetAsset<T>(string name)
        where T : class;

    public ISeasonPassPurchaseRewardView CreateSeasonPassPurchaseRewardView() =>
        Create<ISeasonPassPurchaseRewardView>("SeasonPassPurchaseRewardView");

    public ISeasonPassInfoView CreateSeasonPassInfoView() => Create<ISeasonPassInfoView>("SeasonPassInfoView");

    public ISeasonPassPointsInfoView CreateSeasonPassPointsInfoView() =>
        Create<ISeasonPassPointsInfoView>("SeasonPassPointsInfoView");

    public ISeasonPassBuyPassView CreateSeasonPassBuyPassView() =>
        Create<ISeasonPassBuyPassView>("SeasonPassBuyPassView");

    /// <summary>
    /// Shared by the early load and the copy, so that both ask for the same template. It carries a
    /// folder, unlike the other names here, and SeasonPassAssetModelAssetBundle asks the loader for
    /// "MainView/SeasonPassMainView.yaml".
    /// </summary>
    private const string MainViewName = "MainView/SeasonPassMainView";

    /// <summary>
    /// Makes no copy and returns nothing; the template is only loaded and handed to StartAhead.
    /// </summary>
    public void LoadSeasonPassMainView() => ViewReadying.StartAhead(GetAsset<SceneObject>(MainViewName));

    /// <summary>
    /// The same steps as Create, but with CopyInactive in place of Copy. The interface is looked up
    /// on the copy and not on the template, so what the caller activates and changes is its own
    /// object.
    /// </summary>
    public ISeasonPassMainView CopySeasonPassMainViewInactive() =>
        TypeQuery.FindImplementationOfTypeOnAsset<ISeasonPassMainView>(
            Template.CopyInactive(GetAsset<SceneObject>(MainViewName))
        );

    public ISeasonPassQuitConsequencesDisplay CreateSeasonPassQuitConsequencesDisplay() =>
        Create<ISeasonPassQuitConsequencesDisplay>("SeasonPassQuitConsequencesDisplay");

    /// <summary>The template itself: the content areas make the copies.</summary>
    public CorvaneModules.DynamicContentAreas.AreaContentTemplate GetSeasonPassGameBoardWidget() =>
        GetAsset<CorvaneModules.DynamicContentAreas.AreaContentTemplate>("SeasonPassGameBoardWidget");

    public ISeasonPassEndedView CreateSeasonPassEndedView() => Create<ISeasonPassEndedView>("SeasonPassEndedView");

    public ISeasonPassUpdateToPlayView CreateSeasonPassUpdateToPlayView() =>
        Create<ISeasonPassUpdateToPlayView>("SeasonPassUpdateToPlayView");

    public ISeasonPassDoubleTokensMainView CreateSeasonPassDoubleTokensMainView() =>
        Create<ISeasonPassDoubleTokensMainView>("SeasonPassDoubleTokensMainView");

    public ISeasonPassReminderView CreateSeasonPassReminderView() =>
        Create<ISeasonPassReminderView>("SeasonPassReminderView");

    public ISeasonPassIntroView CreateSeasonPassIntroView() => Create<ISeasonPassIntroView>("SeasonPassIntroView");

    /// <summary>
    /// Loads the template as a SceneObject, copies it, then searches the copy for T. For example,
    /// Create&lt;ISeasonPassInfoView&gt;("SeasonPassInfoView") copies the template of that name and
    /// returns the ISeasonPassInfoView found on the copy. The search has to come after the copy, or
    /// callers would share and alter the template.
    /// </summary>
    private T Create<T>(string name)
        where T : class => TypeQuery.FindImplementationOfTypeOnAsset<T>(Template.Copy(GetAsset<SceneObject>(name)));
}

/// <summary>The downloaded bundle's model: every template it loads passes the view asset linker first.</summary>
public sealed class SeasonPassAssetModelAssetBundle(Bundle assetBundle, Action<SceneObject> templateModifierCallback)
    : SeasonPassAssetModelAssetBundleBase
{
    /// <summary>
    /// Adds the extension that the loader needs, so callers must leave it out. The callback goes
    /// along with each load, which is how templates get linked before they are copied. A null from
    /// the loader becomes an exception naming both the asset and the wanted type, which keeps the
    /// base class's promise of a result that is not null.
    /// </summary>
    protected override T GetAsset<T>(string name) =>
        AssetLoader.GetAsset<T>(assetBundle, name + ".yaml", templateModifierCallback)
        ?? throw new InvalidDataException($"The season pass's asset {name} lacks its {typeof(T).Name}");

    /// <summary>Any asset of the bundle as the interface it implements.</summary>
    public T GetAssetImplementingType<T>(string name)
        where T : class => TypeQuery.FindImplementationOfTypeOnAsset<T>(GetAsset<EngineObject>(name));
}

/// <summary>
/// Returns the concrete data classes, the types that Resources.Load is asked for, where
/// ISeasonPassAssetFactory shows their interfaces; the factory's one-line forwards do the
/// conversion.
/// </summary>
public interface ISeasonPassAssetModelResources
{
    ButtonAreaButton? GetSeasonPassMapButton();
    IMenuTutorialDatabase GetSeasonPassTutorialDatabase();
    ButtonAreaButton? GetSeasonPassDoubleTokensLevelStartBadge();
    SeasonPassStageBadgeAppearanceData GetSeasonPassStageBadgeAppearanceData();
    SeasonPassSpotlightSizes GetSeasonPassSpotlightSizes();
    SeasonPassRewardCardAppearanceData? GetSeasonPassRewardCardAppearanceData();
    SeasonPassChestSetup GetSeasonPassChestSetup();
}

/// <summary>What ships with the game under "SeasonPass/": read at boot, before any bundle.</summary>
public sealed class SeasonPassAssetModelResources : ISeasonPassAssetModelResources
{
    /// <summary>
    /// Ends with the slash because names are appended to it directly, giving paths such as
    /// "SeasonPass/SeasonPassMapButton". These carry no file extension, unlike the names sent to
    /// the bundle.
    /// </summary>
    public const string Folder = "SeasonPass/";

    /// <summary>
    /// Leaves out the null check on purpose of its nullable return type: a missing button is passed
    /// on as null and not thrown.
    /// </summary>
    public ButtonAreaButton? GetSeasonPassMapButton() =>
        Resources.Load<ButtonAreaButton>(Folder + "SeasonPassMapButton");

    /// <summary>
    /// Loaded by its concrete class and returned as the interface. Because a missing database
    /// throws here, SeasonPassDoubleTokensActivation can read its Tutorials without checking the
    /// database for null.
    /// </summary>
    public IMenuTutorialDatabase GetSeasonPassTutorialDatabase() =>
        Resources.Load<MenuTutorialDatabase>(Folder + "SeasonPassTutorialDatabase")
        ?? throw new InvalidDataException("The season pass's tutorial database is missing from the game's resources");

    public ButtonAreaButton? GetSeasonPassDoubleTokensLevelStartBadge() =>
        Resources.Load<ButtonAreaButton>(Folder + "SeasonPassDoubleTokensLevelStartBadge");

    /// <summary>
    /// The name must match the resource's own name under the folder, so renaming the class does not
    /// rename the asset, and renaming the asset means changing this string.
    /// </summary>
    public SeasonPassStageBadgeAppearanceData GetSeasonPassStageBadgeAppearanceData() =>
        Require<SeasonPassStageBadgeAppearanceData>("SeasonPassStageBadgeAppearanceData");

    public SeasonPassSpotlightSizes GetSeasonPassSpotlightSizes() =>
        Require<SeasonPassSpotlightSizes>("SeasonPassSpotlightSizes");

    /// <summary>Optional: without it every card takes its row's frame.</summary>
    public SeasonPassRewardCardAppearanceData? GetSeasonPassRewardCardAppearanceData() =>
        Resources.Load<SeasonPassRewardCardAppearanceData>(Folder + "SeasonPassRewardCardAppearanceData");

    public SeasonPassChestSetup GetSeasonPassChestSetup() => Require<SeasonPassChestSetup>("SeasonPassChestSetup");

    /// <summary>
    /// For resources the season pass cannot do without. The name serves as both path and error
    /// text: Require&lt;SeasonPassChestSetup&gt;("SeasonPassChestSetup") loads
    /// "SeasonPass/SeasonPassChestSetup", and a null result throws with that name in the message.
    /// Optional resources call Resources.Load directly instead.
    /// </summary>
    private static T Require<T>(string name)
        where T : EngineObject =>
        Resources.Load<T>(Folder + name)
        ?? throw new InvalidDataException($"The season pass's {name} is missing from the game's resources");
}
