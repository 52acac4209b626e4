using System.Diagnostics.CodeAnalysis;

namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Every character that can appear in the dialog overlay, by the key that task scripts name it with.</summary>
public sealed class DialogCharacterDatabase : Asset
{
    [Authored]
    public List<Entry> entries = [];

    [NotAuthored]
    private Dictionary<string, DialogCharacter>? charactersByGuid;

    /// <summary>One character and its key.</summary>
    [Authored]
    public sealed class Entry
    {
        public string guid = "";

        public DialogCharacter? reference;
    }

    public DialogCharacter? GetCharacterForGuid(string guid)
    {
        EnsureLookupTable();
        return charactersByGuid.GetValueOrDefault(guid);
    }

    [MemberNotNull(nameof(charactersByGuid))]
    private void EnsureLookupTable()
    {
        if (charactersByGuid != null)
            return;
        charactersByGuid = [];
        foreach (var entry in entries)
        {
            // Keys are unique by the database's own lint; a repeated one keeps its first character.
            if (entry.reference != null && !string.IsNullOrEmpty(entry.guid))
                charactersByGuid.TryAdd(entry.guid, entry.reference);
        }
    }
}
