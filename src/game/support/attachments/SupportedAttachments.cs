/*
 * Joins the rows of every provider in the array into one list, in array order and without removing
 * duplicates; a new provider counts only once it is added there. Nothing is cached.
 */
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.BuildExporting;
using Moravel.UserSupportAttachments;

/// <summary>Every kind of gift that the game's claimers grant, made anew at each call.</summary>
public sealed class SupportedAttachments : ISupportedAttachments
{
    public List<AttachmentData> GetAttachmentData() =>
        [
            .. new IAttachmentDataProvider[]
            {
                new ConsecutiveOffersAttachments(),
                new GachaSystemAttachments(),
                new InventoryItemAttachments(),
                new LevelProgressAttachments(),
                new PetAttachments(),
                new PiggyBankAttachments(),
                new SeasonPassAttachments(),
                new SkipActiveTasksAttachments(),
                new StoryDayAttachments(),
                new ThemedStoryAttachments(),
                new WardrobeAttachments(),
            }.SelectMany(provider => provider.GetAttachmentData()),
        ];

    /// <summary>
    /// Builds the whole catalogue to take its ids, so each call reads the pet database and the
    /// themed story resources again.
    /// </summary>
    public List<string> GetSupportedAttachments() => [.. GetAttachmentData().Select(data => data.GameEnum)];
}
