using CorvaneModules.Teams;

namespace CorvaneModules.TeamsUILists;

/// <summary>Makes a message's row from one of two templates: the player's own, or a teammate's.</summary>
public abstract class SenderEntryProvider(
    ITeamUserAccount teamUserAccount,
    Func<IListEntryWidget<IChatMessage>> mine,
    Func<IListEntryWidget<IChatMessage>> other
) : IListEntryProvider<IChatMessage>
{
    public IListEntryWidget<IChatMessage> InstantiateListEntry(IChatMessage data) =>
        teamUserAccount.Sent(data) ? mine() : other();
}
