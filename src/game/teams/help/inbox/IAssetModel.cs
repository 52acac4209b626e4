using CorvaneModules.TeamTabs;

namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Fresh copies of the inbox's templates, from the team bundle.</summary>
public interface IAssetModel
{
    ITabContent CreateInboxTabContent();

    ITabButton CreateInboxTabButton();

    InviteInboxListEntry CreateInviteInboxEntry();

    JoinRequestInboxEntry CreateJoinRequestInboxEntry();

    LivesInboxListEntry CreateLivesInboxEntry();
}
