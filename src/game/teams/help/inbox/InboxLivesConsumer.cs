/*
 * Consumes claimed lives in the profile's inbox one by one, from the front of the id list.
 */
using CorvaneModules.ProfileInbox;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="IInboxLivesConsumer"/>
public sealed class InboxLivesConsumer(IProfileInboxConsumer profileInboxConsumer) : IInboxLivesConsumer
{
    public void ConsumeInboxLives(int livesToConsume, List<string> livesItemIds)
    {
        // Ends at whichever runs out first: 5 lives with 3 ids consume 3 items, and a count of
        // zero consumes none.
        for (var i = 0; i < livesToConsume && i < livesItemIds.Count; i++)
            profileInboxConsumer.ConsumeItem(livesItemIds[i]);
    }
}
