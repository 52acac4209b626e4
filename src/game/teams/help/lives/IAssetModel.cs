using CorvaneModules.TeamChatForRureze;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>The lives request's rows and its choice in the request selector, out of the team bundle.</summary>
public interface IAssetModel
{
    MyLivesRequestChatListEntry CreateMyLivesRequestMessage();

    OtherLivesRequestChatListEntry CreateOtherLivesRequestMessage();

    RequestSelectButton CreateSelectRequestLifeButton();
}
