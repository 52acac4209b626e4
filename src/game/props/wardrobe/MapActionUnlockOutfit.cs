namespace Moravel.Wardrobes;

/// <summary>Gives the player an outfit, and unless it is silent, celebrates it; a celebration stops a skip.</summary>
[Authored]
public sealed class MapActionUnlockOutfit : OutfitMapAction
{
    public bool isSilent;

    public bool IsSilent => isSilent;

    public override bool ResetsSkipping => !isSilent;
}
