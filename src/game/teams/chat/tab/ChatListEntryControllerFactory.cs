using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// Rows for written and system lines; a request line gets a row only when the team help has registered its kind, the
/// player's own request and a teammate's each their own.
/// </summary>
public sealed class ChatListEntryControllerFactory(
    IListEntryProvider<IChatMessage> listEntryProvider,
    ITeamUserAccount teamUserAccount,
    IUserImagesUpdater userImagesUpdater,
    IChatMessageProviderRegistry chatMessageProviderRegistry,
    ITime time
) : IListEntryWidgetControllerFactory<IChatMessage>
{
    public IListEntryWidgetController<IChatMessage>? CreateListEntryController(IChatMessage data) =>
        data.Type switch
        {
            ChatMessageType.Plain => new UserChatListEntryController(listEntryProvider, userImagesUpdater, time),
            ChatMessageType.SystemMessage => new ListEntryWidgetController<IChatMessage>(listEntryProvider),
            _ when !chatMessageProviderRegistry.HasProvider(data.Type) => null,
            _ when teamUserAccount.Sent(data) => chatMessageProviderRegistry
                .GetProvider(data.Type)
                .CreateMyRequestListEntryController(),
            _ => chatMessageProviderRegistry.GetProvider(data.Type).CreateOtherRequestListEntryController(),
        };
}
