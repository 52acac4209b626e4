/*
 * Lists one gift for each outfit in the wardrobe database, which is loaded when the provider is
 * created. The id comes from the same converter type that WardrobeClaimer uses to take it apart,
 * so the two must stay in step.
 */
using CorvaneModules.UserSupport.BuildExporting;
using Moravel.Wardrobes;

namespace Moravel.UserSupportAttachments;

/// <summary>Every outfit of every wardrobe, under its combined id.</summary>
public sealed class WardrobeAttachments : IAttachmentDataProvider
{
    private readonly IWardrobeDatabase? model = Resources.Load<WardrobeDatabase>(WardrobeDatabase.ResourcePath);
    private readonly IWardrobeIdConverter idConverter = new WardrobeIdConverter();

    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        // Without a database there are no rows, so the registry assigns no gift to the wardrobe
        // claimer.
        foreach (var wardrobe in model?.Wardrobes ?? [])
        foreach (var outfit in wardrobe.Outfits)
            yield return AttachmentRows.Row(
                idConverter.GetCombinedId(wardrobe, outfit),
                wardrobe.Name + "." + outfit.Name,
                "Give " + outfit.Name + " for wardrobe " + wardrobe.Name,
                UserSupportAttachmentGroups.OtherGroup,
                UserSupportAttachmentGroups.WARDROBES_GROUP,
                500,
                AttachmentData.DisplayType.number
            );
    }
}
