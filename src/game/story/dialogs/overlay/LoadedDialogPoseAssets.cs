namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The characters whose portrait pictures an overlay has caused to load, so that it can let go of them.</summary>
public sealed class LoadedDialogPoseAssets
{
    private readonly List<DialogCharacter> usedCharacters = [];

    public IReadOnlyList<DialogCharacter> UsedCharacters => usedCharacters;

    public void CharacterUsed(DialogCharacter? character)
    {
        if (character != null && !usedCharacters.Contains(character))
            usedCharacters.Add(character);
    }

    public void UnloadUsedPoseAssets()
    {
        foreach (var character in usedCharacters)
            character.UnloadStreamingTexture();
        usedCharacters.Clear();
    }
}
