/*
 * Picks the life items out of the profile's inbox and folds them into one entry with the first
 * sender and every id. Both queries read the provider again, so no result is kept between calls.
 */
using CorvaneModules.Inbox;
using CorvaneModules.ProfileSynchronization;
using CorvaneModules.Teams;

namespace CorvaneModules.TeamInboxForRureze;

/// <inheritdoc cref="ILivesInboxItemRetriever"/>
public sealed class LivesInboxItemRetriever(IInboxItemProvider profileInboxProvider) : ILivesInboxItemRetriever
{
    public const string LifeItemType = "life";

    public LivesInboxItem? GetInboxItem()
    {
        var lives = Lives();
        if (lives.Count == 0)
            return null;
        // Three lives from three senders give one entry with the first one's name and avatar and
        // three ids.
        var first = lives[0].Sender;
        var sender = new ProfileData
        {
            Name = first.Name,
            Avatar = new Avatar { Id = first.Avatar.Id, Type = first.Avatar.Type },
        };
        // A missing id becomes an empty string instead of being dropped, so the id list stays as
        // long as the number of lives.
        return new LivesInboxItem("", sender, "", [.. lives.Select(item => item.Id ?? "")]);
    }

    public bool HasUnclaimedItem() => Lives().Count > 0;

    /// <summary>
    /// A null inbox counts as empty, and the type must match exactly, including case.
    /// </summary>
    private List<IInboxItem> Lives() =>
        [
            .. (profileInboxProvider.GetInboxItems() ?? []).Where(item =>
                string.Equals(item.ItemType, LifeItemType, StringComparison.Ordinal)
            ),
        ];
}
