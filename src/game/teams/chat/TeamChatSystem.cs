using CorvaneModules.Foundation;

namespace CorvaneModules.Teams.Chat;

/// <summary>The team chat, its on-screen state and the filters that the team help adds.</summary>
public sealed record TeamChatSystem(IChat Chat, IViewChatState ViewChatState, IChatFilterRegistry ChatFilterRegistry)
    : ISystem;
