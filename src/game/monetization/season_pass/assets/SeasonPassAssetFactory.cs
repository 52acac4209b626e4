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

    ISeasonPassQuitConsequencesDisplay CreateSeasonPassQuitConsequencesDisplay();
    ISeasonPassPurchaseRewardView CreateSeasonPassPurchaseRewardView();
    ISeasonPassInfoView CreateSeasonPassInfoView();
    ISeasonPassPointsInfoView CreateSeasonPassPointsInfoView();
    ISeasonPassBuyPassView CreateSeasonPassBuyPassView();
    ISeasonPassMainView CreateSeasonPassMainView();
    ISeasonPassEndedView CreateSeasonPassEndedView();
    ISeasonPassReminderView CreateSeasonPassReminderView();
    ISeasonPassUpdateToPlayView CreateSeasonPassUpdateToPlayView();
    ISeasonPassDoubleTokensMainView CreateSeasonPassDoubleTokensMainView();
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

    public ISeasonPassQuitConsequencesDisplay CreateSeasonPassQuitConsequencesDisplay() =>
        Bundle.Create<ISeasonPassQuitConsequencesDisplay>("SeasonPassQuitConsequencesDisplay");

    public ISeasonPassPurchaseRewardView CreateSeasonPassPurchaseRewardView() =>
        Bundle.Create<ISeasonPassPurchaseRewardView>("SeasonPassPurchaseRewardView");

    public ISeasonPassInfoView CreateSeasonPassInfoView() => Bundle.Create<ISeasonPassInfoView>("SeasonPassInfoView");

    public ISeasonPassPointsInfoView CreateSeasonPassPointsInfoView() =>
        Bundle.Create<ISeasonPassPointsInfoView>("SeasonPassPointsInfoView");

    public ISeasonPassBuyPassView CreateSeasonPassBuyPassView() =>
        Bundle.Create<ISeasonPassBuyPassView>("SeasonPassBuyPassView");

    public ISeasonPassMainView CreateSeasonPassMainView() =>
        Bundle.Create<ISeasonPassMainView>("MainView/SeasonPassMainView");

    public ISeasonPassEndedView CreateSeasonPassEndedView() =>
        Bundle.Create<ISeasonPassEndedView>("SeasonPassEndedView");

    public ISeasonPassReminderView CreateSeasonPassReminderView() =>
        Bundle.Create<ISeasonPassReminderView>("SeasonPassReminderView");

    public ISeasonPassUpdateToPlayView CreateSeasonPassUpdateToPlayView() =>
        Bundle.Create<ISeasonPassUpdateToPlayView>("SeasonPassUpdateToPlayView");

    public ISeasonPassDoubleTokensMainView CreateSeasonPassDoubleTokensMainView() =>
        Bundle.Create<ISeasonPassDoubleTokensMainView>("SeasonPassDoubleTokensMainView");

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
        Bundle.Get<CorvaneModules.DynamicContentAreas.AreaContentTemplate>("SeasonPassGameBoardWidget");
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
    ButtonAreaButton? GetSeasonPassDoubleTokensLevelStartBadge();
    SeasonPassStageBadgeAppearanceData GetSeasonPassStageBadgeAppearanceData();
    SeasonPassSpotlightSizes GetSeasonPassSpotlightSizes();
    SeasonPassRewardCardAppearanceData? GetSeasonPassRewardCardAppearanceData();
    SeasonPassChestSetup GetSeasonPassChestSetup();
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

    public ButtonAreaButton? GetSeasonPassDoubleTokensLevelStartBadge() =>
        Resources.Load<ButtonAreaButton>(Folder + "SeasonPassDoubleTokensLevelStartBadge");

    public SeasonPassStageBadgeAppearanceData GetSeasonPassStageBadgeAppearanceData() =>
        Require<SeasonPassStageBadgeAppearanceData>("SeasonPassStageBadgeAppearanceData");

    public SeasonPassSpotlightSizes GetSeasonPassSpotlightSizes() =>
        Require<SeasonPassSpotlightSizes>("SeasonPassSpotlightSizes");

    /// <summary>Optional: without it every card takes its row's frame.</summary>
    public SeasonPassRewardCardAppearanceData? GetSeasonPassRewardCardAppearanceData() =>
        Resources.Load<SeasonPassRewardCardAppearanceData>(Folder + "SeasonPassRewardCardAppearanceData");

    public SeasonPassChestSetup GetSeasonPassChestSetup() => Require<SeasonPassChestSetup>("SeasonPassChestSetup");

    private static T Require<T>(string name)
        where T : EngineObject =>
        Resources.Load<T>(Folder + name)
        ?? throw new InvalidDataException($"The season pass's {name} is missing from the game's resources");
}
