using CorvaneModules.Teams.Chat;

namespace Moravel.Pending;

/// <summary>Without teams there is no chat to forget.</summary>
public sealed class PendingChat : IChat
{
    public void DeleteMessages() { }
}
