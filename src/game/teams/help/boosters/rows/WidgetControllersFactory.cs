/*
 * Gathers the services that the booster controllers need and returns a new controller from each
 * call. Both row controllers share one list entry provider, and they take the bar factory's method
 * as a delegate because they fetch the bar's widget only in their Setup.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the booster choice and the controllers of the booster rows.</summary>
public sealed class WidgetControllersFactory(
    AssetModelFactory assetModelFactory,
    BoostersRequestListEntryProvider listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    IProgressBarWidgetControllerFactory progressBarWidgetControllerFactory,
    ControllersFactory controllersFactory,
    IHelpSentCommandFactory helpSentCommandFactory,
    IViewChatState viewChatState,
    ITeamHelpDetails helpDetails
)
{
    public IRequestSelectButtonController CreateRequestBoostersSelectButtonController() =>
        new RequestBoostersSelectButtonController(assetModelFactory, helpDetails);

    public MyBoosterRequestChatListEntryController CreateMyBoosterRequestChatListEntryController() =>
        new(
            listEntryProvider,
            userImagesUpdater,
            progressBarWidgetControllerFactory.CreateProgressBarWidgetController,
            controllersFactory,
            viewChatState
        );

    /// <summary>
    /// The help reward is read here, when the row's controller is made, so a reward replaced later
    /// reaches only controllers made afterwards. The controllers factory serves as the request
    /// helper factory.
    /// </summary>
    public OtherBoosterRequestChatListEntryController CreateOtherBoosterRequestChatListEntryController() =>
        new(
            listEntryProvider,
            userImagesUpdater,
            viewChatState,
            controllersFactory,
            progressBarWidgetControllerFactory.CreateProgressBarWidgetController,
            helpSentCommandFactory,
            helpDetails.HelpReward
        );
}
