/*
 * Turns template paths into live views and widgets for cross promotion. Each Create method passes
 * its constant path to Instance, which loads the template and copies it, and the view methods go
 * on through View, which finds the wanted interface on the copy. The factory keeps no state, so
 * calls may come in any order and the caller owns what it gets. Nothing is put on screen here;
 * showing a view is left to the caller.
 */
using CorvaneModules.AssetModels;
using CorvaneModules.CrossPromotion.Hub;
using CorvaneModules.CrossPromotion.Interstitials.Views;
using CorvaneModules.CrossPromotion.RewardedVideo.Views;

namespace CorvaneModules.CrossPromotion.AssetModelManifest;

/// <summary>Makes the views of cross promotion and the hub's widgets from the game's templates; each call a new one.</summary>
public interface IViewFactory
{
    ICrossPromotionInterstitialView CreateCrossPromotionInterstitialView();

    ICrossPromotionVideoOverlayView CreateCrossPromotionVideoOverlayView();

    IRewardedVideoView CreateCrossPromotionVideoView();

    SceneObject CreateCorvaneHubGameButton();

    SceneObject CreateCorvaneHubMapButtonIcon();

    SceneObject CreateCorvaneHubMapButtonIconGrid();

    ICorvaneHubView CreateCorvaneHubView();
}

/// <inheritdoc cref="IViewFactory"/>
public sealed class ViewFactory : IViewFactory
{
    /// <summary>
    /// The paths must match the templates' resource names. The compiler can't check them, so a
    /// wrong one shows only when its Create method runs.
    /// </summary>
    public const string InterstitialViewPath = "CrossPromotion/CrossPromotionInterstitialView";
    public const string VideoOverlayViewPath = "CrossPromotion/CrossPromotionVideoOverlayView";
    public const string VideoViewPath = "CrossPromotion/CrossPromotionVideoView";
    public const string HubGameButtonPath = "CrossPromotion/CorvaneHub/Templates/CorvaneHubGameButton";
    public const string HubMapButtonIconPath = "CrossPromotion/CorvaneHub/Templates/CorvaneHubMapButtonIcon";
    public const string HubMapButtonIconGridPath = "CrossPromotion/CorvaneHub/Templates/CorvaneHubMapButtonIconGrid";
    public const string HubViewPath = "CrossPromotion/CorvaneHub/Templates/CorvaneHubView";

    public ICrossPromotionInterstitialView CreateCrossPromotionInterstitialView() =>
        View<ICrossPromotionInterstitialView>(InterstitialViewPath);

    public ICrossPromotionVideoOverlayView CreateCrossPromotionVideoOverlayView() =>
        View<ICrossPromotionVideoOverlayView>(VideoOverlayViewPath);

    public IRewardedVideoView CreateCrossPromotionVideoView() => View<IRewardedVideoView>(VideoViewPath);

    /// <summary>
    /// The three hub widgets come back as bare scene objects, with no check for a component on
    /// them, unlike the views.
    /// </summary>
    public SceneObject CreateCorvaneHubGameButton() => Instance(HubGameButtonPath);

    public SceneObject CreateCorvaneHubMapButtonIcon() => Instance(HubMapButtonIconPath);

    public SceneObject CreateCorvaneHubMapButtonIconGrid() => Instance(HubMapButtonIconGridPath);

    public ICorvaneHubView CreateCorvaneHubView() => View<ICorvaneHubView>(HubViewPath);

    /// <summary>
    /// A missing template stops here with its path in the message, before a copy is tried.
    /// </summary>
    private static SceneObject Instance(string path) =>
        Template.Copy(Resources.Load<SceneObject>(path) ?? throw new InvalidDataException("No template at " + path));

    /// <summary>The view on the copy's root; a copy without one is an error that names the interface.</summary>
    private static T View<T>(string path)
        where T : class => TypeQuery.FindImplementationOfTypeOnTemplate<T>(Instance(path));
}
