/*
 * Builds the controller of a Level Help button, whether the caller holds it as a general chat
 * button or already by its own type. The general path checks the type and then hands over to the
 * typed overload, where the construction happens. Cooldown, events and the other services are
 * shared by the controllers, while each gets its own validation, because that reports through the
 * popup of its button.
 */
using CorvaneModules.LiveConfiguration;
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamLevelHelps;

/// <summary>Brings the Level Help buttons to life, below the chat and in the view that follows failed attempts.</summary>
public interface ILevelHelpRequestButtonControllerFactory : IChatContentButtonControllerFactory
{
    LevelHelpRequestButtonController CreateControllerForButton(ILevelHelpRequestButton button);
}

/// <inheritdoc cref="ILevelHelpRequestButtonControllerFactory"/>
public sealed class LevelHelpRequestButtonControllerFactory(
    ICooldown cooldown,
    ITeamLevelHelpActivation activation,
    LevelHelpRequestValidationFactory validationFactory,
    IHelpRequesterFactory requesterFactory,
    IViewChatState viewChatState,
    ITeamLevelHelpEvents events,
    IConfigGetter<TeamLevelHelpsConfig> configGetter
) : ILevelHelpRequestButtonControllerFactory
{
    public bool CanCreateControllerForButton(IChatContentButton button) => button is ILevelHelpRequestButton;

    /// <summary>
    /// Another kind of button gives null, in step with CanCreateControllerForButton. The matched
    /// variable has the narrower type, so the call picks the one-argument overload.
    /// </summary>
    public IChatContentButtonController? CreateControllerForButton(
        IChatContentButton button,
        IChatListWidgetController chatListWidgetController
    ) => button is ILevelHelpRequestButton levelHelp ? CreateControllerForButton(levelHelp) : null;

    public LevelHelpRequestButtonController CreateControllerForButton(ILevelHelpRequestButton button) =>
        new(
            button,
            cooldown,
            requesterFactory,
            viewChatState,
            validationFactory.CreateLevelHelpRequestValidation(button.GetLevelHelpUnavailablePopup()),
            activation,
            events,
            configGetter
        );
}
