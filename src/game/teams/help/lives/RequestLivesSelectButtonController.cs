/*
 * Gives its base the request type, the same one HelpRequestProvider and ChatMessageProvider pass
 * on, and a button copied from the lives bundle.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamLivesForRureze;

/// <summary>The lives choice of the request selector.</summary>
public sealed class RequestLivesSelectButtonController(IAssetModelFactory assetModelFactory)
    : RequestSelectButtonControllerBase
{
    public override ChatMessageType RequestType => ChatMessageType.LifeRequest;

    protected override IRequestSelectButton CreateButton() => assetModelFactory.Build().CreateSelectRequestLifeButton();
}
