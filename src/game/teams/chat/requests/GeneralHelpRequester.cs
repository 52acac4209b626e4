using CorvaneModules.Teams;

namespace CorvaneModules.TeamChatForRureze;

/// <summary>
/// Lets the player choose what to ask for in the request selector and sends it through that kind's provider; closing
/// the selector, or a choice that no provider serves, asks for nothing.
/// </summary>
public sealed class GeneralHelpRequester(
    IChatViewControllersFactory chatViewControllersFactory,
    IGeneralHelpRequestProviderRegistry generalHelpRequestProviderRegistry
) : IHelpRequester
{
    public IEnumerator RequestHelp(EnumeratorResult<bool> result)
    {
        var selection = new EnumeratorResult<IShowRequestSelectorViewResult>();
        yield return chatViewControllersFactory.CreateItemRequestSelectViewController().ShowView(selection);
        var type = selection.value?.SelectedType ?? ChatMessageType.Undefined;
        if (type == ChatMessageType.Undefined || !generalHelpRequestProviderRegistry.HasProvider(type))
            yield break;
        yield return generalHelpRequestProviderRegistry.GetProvider(type).GetRequestHelpTeamOperation().Execute(result);
    }
}
