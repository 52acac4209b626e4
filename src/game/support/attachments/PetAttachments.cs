using CorvaneModules.PetInventory.Database;
using CorvaneModules.PetInventory.GameItems;
using CorvaneModules.UserSupport.BuildExporting;

namespace Moravel.UserSupportAttachments;

/// <summary>Every pet of the pet database, by the name on its template.</summary>
public sealed class PetAttachments : IAttachmentDataProvider
{
    public IEnumerable<AttachmentData> GetAttachmentData()
    {
        foreach (var pet in PetDatabase.Instance?.GetAllPets() ?? [])
            yield return AttachmentRows.Row(
                pet.PetType,
                // A pet without its name on the template is still given, under its type.
                pet.Template?.Get<PetMetaData>()?.InGameName
                    is { Length: > 0 } name
                    ? name
                    : pet.PetType,
                "",
                UserSupportAttachmentGroups.PetGroup,
                UserSupportAttachmentGroups.PETS_GROUP,
                500,
                AttachmentData.DisplayType.boolean
            );
    }
}
