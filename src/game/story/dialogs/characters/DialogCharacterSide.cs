namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>The side of a panel on which a portrait stands.</summary>
public enum DialogCharacterSide
{
    Left = 0,
    Right = 1,
}
