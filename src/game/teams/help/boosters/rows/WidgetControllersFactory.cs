using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.Teams.Chat;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>Makes the booster choice and the controllers of the booster rows.</summary>
public sealed class WidgetControllersFactory(
    AssetModelFactory assetModelFactory,
    BoostersRequestListEntryProvider listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    ITeamUserAccount teamUserAccount,
    WidgetProvider widgetProvider,
    ControllersFactory controllersFactory,
    IHelpSentCommandFactory helpSentCommandFactory,
    IViewChatState viewChatState,
    ITeamHelpDetails helpDetails
)
{
    public IRequestSelectButtonController CreateRequestSelectButtonController() =>
        new RequestBoostersSelectButtonController(assetModelFactory, helpDetails);

    public MyBoosterRequestChatListEntryController CreateMyBoosterRequestChatListEntryController() =>
        new(listEntryProvider, userImagesUpdater, CreateProgressBarWidgetController, controllersFactory, viewChatState);

    public OtherBoosterRequestChatListEntryController CreateOtherBoosterRequestChatListEntryController() =>
        new(
            listEntryProvider,
            userImagesUpdater,
            viewChatState,
            controllersFactory,
            CreateProgressBarWidgetController,
            helpSentCommandFactory,
            helpDetails.HelpReward
        );

    public IBoosterRequestProgressBarController CreateProgressBarWidgetController(
        BoosterRequestProgressBarWidget widget
    ) => new BoosterRequestProgressBarController(widget, teamUserAccount, widgetProvider);
}
