using CorvaneModules.TeamFundamentals;
using CorvaneModules.Teams;
using CorvaneModules.TeamsUILists;
using CorvaneModules.UserImages;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// Rows for written and system lines; a request line gets a row only when the team help has registered its kind.
/// </summary>
public sealed class ChatListEntryControllerFactory(
    IListEntryProvider<IChatMessage> listEntryProvider,
    IUserImagesUpdater userImagesUpdater,
    ITime time
) : IListEntryWidgetControllerFactory<IChatMessage>
{
    public IListEntryWidgetController<IChatMessage>? CreateListEntryController(IChatMessage data) =>
        data.Type switch
        {
            ChatMessageType.Plain => new UserChatListEntryController(listEntryProvider, userImagesUpdater, time),
            ChatMessageType.SystemMessage => new ListEntryWidgetController<IChatMessage>(listEntryProvider),
            _ => null,
        };
}
