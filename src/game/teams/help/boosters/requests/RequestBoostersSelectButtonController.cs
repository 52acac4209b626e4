/*
 * Supplies the booster option of the request selector: it names the chat message type that the
 * option stands for, and fills each new button with the configured help boosters before handing it
 * over.
 */
using CorvaneModules.TeamChatForRureze;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamBoostersForRureze;

/// <summary>The boosters choice: its button shows the boosters that teammates would give.</summary>
public sealed class RequestBoostersSelectButtonController(
    AssetModelFactory assetModelFactory,
    ITeamHelpDetails helpDetails
) : RequestSelectButtonControllerBase
{
    public override ChatMessageType RequestType => ChatMessageType.BoosterRequest;

    protected override IRequestSelectButton CreateButton()
    {
        var button = assetModelFactory.Build().CreateSelectRequestBoosterButton();
        button.SetBoosters(helpDetails.HelpBoosters);
        return button;
    }
}
