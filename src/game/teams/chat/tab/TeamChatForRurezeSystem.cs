using CorvaneModules.Foundation;
using CorvaneModules.Teams.Chat;

namespace CorvaneModules.TeamChatForRureze;

/// <param name="chat">The team chat as kept on the device.</param>
/// <param name="viewChatState">Whether the chat shows, and what holds its list still.</param>
/// <param name="chatFilterRegistry">Where the team help adds its filters.</param>
public sealed record TeamChatForRurezeSystem(
    IChat chat,
    IViewChatState viewChatState,
    IChatFilterRegistry chatFilterRegistry
) : ISystem;
