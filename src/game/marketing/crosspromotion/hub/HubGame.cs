using CorvaneModules.Ads.Analytics;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.Cloud.Data;
using CorvaneModules.CrossPromotion.General.PromotedGameUtility;
using CorvaneModules.Localization;
using CorvaneModules.RuntimeTools;
using Orvelind.Engine.Graphics;

namespace CorvaneModules.CrossPromotion.Hub;

/// <summary>A game of the hub, whose icon is on the device.</summary>
public interface IHubGame
{
    string GetGameTitle();

    void SendToStoreOrLaunchGame();

    /// <summary>A fresh texture on every call: its holder frees it.</summary>
    Texture GetIconTexture();
}

/// <summary>Makes the hub's games.</summary>
public interface IHubGameFactory
{
    IHubGame Create(HubGameData hubGameData, string iconPath);
}

/// <inheritdoc cref="IHubGame"/>
public sealed class HubGame(
    HubGameData hubGameData,
    string hubIconPath,
    IPromotedGameLauncher promotedGameLauncher,
    ITextureLoader textureLoader,
    ISpinnerViewController spinnerViewController
) : IHubGame
{
    public string GetGameTitle() => hubGameData.Name;

    public Texture GetIconTexture() => textureLoader.LoadTexture(hubIconPath, false);

    /// <summary>"Please wait" until the launcher is done: the click tracker first, then the store page.</summary>
    public void SendToStoreOrLaunchGame()
    {
        var spinner = spinnerViewController.ShowSpinnerView(L.Get("Please wait"));
        promotedGameLauncher.SendToStoreOrLaunchGame(
            hubGameData,
            AdGroupContext.CORVANE_HUB,
            null,
            () => spinnerViewController.CloseSpinnerView(spinner)
        );
    }
}

/// <inheritdoc cref="IHubGameFactory"/>
public sealed class HubGameFactory(
    IPromotedGameLauncher promotedGameLauncher,
    ITextureLoader textureLoader,
    ISpinnerViewController spinnerViewController
) : IHubGameFactory
{
    public IHubGame Create(HubGameData hubGameData, string iconPath) =>
        new HubGame(hubGameData, iconPath, promotedGameLauncher, textureLoader, spinnerViewController);
}
