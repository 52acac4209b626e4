using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.CrossPromotion.Analytics.Data;
using CorvaneModules.CrossPromotion.AssetModelManifest;
using CorvaneModules.CrossPromotion.Cloud.CloudInterface;
using CorvaneModules.CrossPromotion.Cloud.DataRetrievers;
using CorvaneModules.CrossPromotion.Cloud.ResponseParsing;
using CorvaneModules.GameCore.AdsForRureze;
using CorvaneModules.GameSession;

namespace CorvaneModules.CrossPromotion.General.Ads;

/// <summary>
/// What the interstitials and the rewarded videos are both wired with, made once by the cross promotion and handed to
/// each ad type in the order that their wirings take it: the ad server, the stored ads' and events' services, and the
/// views that show an ad and its "Please wait".
/// </summary>
public sealed record CrossPromotionAdServices(
    IAdServerCloudInterface CloudInterface,
    ICloudResponseParser CloudResponseParser,
    ICrossPromotionAdFactory CrossPromotionAdFactory,
    IGeneralDataRetriever GeneralDataRetriever,
    IGameSessionManager GameSessionManager,
    ICorvaneDateTime DateTimeGetter,
    IViewFactory ViewFactory,
    IUIViewManager UiViewManager,
    ICrossPromotionAnalyticsDataFactory AnalyticsDataFactory,
    ISpinnerViewController SpinnerViewController,
    IUserProgressProvider UserProgressProvider
);
