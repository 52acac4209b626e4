using CorvaneModules.Localization;

namespace CorvaneModules.Teams;

/// <summary>A line that the service wrote when somebody joined or left; its text follows its trigger.</summary>
public sealed class SystemChatMessage(ChatMessageData data) : ChatMessageBase
{
    public override string Id => data.Id;
    public override ChatMessageType Type => ChatMessageType.SystemMessage;
    public override string CreatedAt => data.CreatedAt;
    public override ITeamUser? Sender => null;

    public override string MessageText =>
        (data.Meta?["trigger"] as string) switch
        {
            "profile-added" => string.Format(L.Get("{0} joined the team."), data.Sender.Name),
            "profile-removed" => string.Format(L.Get("{0} left the team."), data.Sender.Name),
            _ => "",
        };
}
