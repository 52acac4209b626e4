namespace CorvaneModules.RurezeStory.Dialog;

/// <summary>Who stands on one side of a dialog, and in which pose.</summary>
public sealed class DialogActorSlot
{
    /// <summary>The character's key in the database, which is its name in story scripts; empty for nobody.</summary>
    public string guid = "";

    public string poseId = "";

    // >> the character, the thought bubble, Equals and Name
}
