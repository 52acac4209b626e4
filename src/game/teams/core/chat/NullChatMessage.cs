/*
 * Provides the empty line that ChatMessageBase.Null hands out, so callers need no null check.
 */
namespace CorvaneModules.Teams;

/// <summary>No line at all.</summary>
public sealed class NullChatMessage : IChatMessage
{
    public string Id => "";
    public ChatMessageType Type => ChatMessageType.Undefined;
    public string CreatedAt => "";
    public string MessageText => "";
    public ITeamUser? Sender => null;

    public bool IsMine() => false;

    /// <summary>
    /// Matches by empty id, whatever class the other line has.
    /// </summary>
    public override bool Equals(object? obj) => obj is IChatMessage { Id: "" };

    public override int GetHashCode() => 0;
}
