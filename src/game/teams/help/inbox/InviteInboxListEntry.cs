using CorvaneModules.BriskUi;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>An invitation: who invites, to which team.</summary>
[Authored]
public sealed class InviteInboxListEntry : InboxListEntryBase
{
    public UILabel senderNameLabel = null!;

    public UILabel teamNameLabel = null!;

    public override void Initialize(InboxItem data)
    {
        base.Initialize(data);
        // Names print as their players wrote them.
        senderNameLabel.ShowLiterally(data.Sender.Name);
        teamNameLabel.ShowLiterally(data is Invite invite ? invite.TeamData.Name : "");
    }
}
