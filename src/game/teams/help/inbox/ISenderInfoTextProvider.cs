namespace CorvaneModules.TeamInboxForRureze;

/// <summary>The words after the first sender's name on the lives row.</summary>
public interface ISenderInfoTextProvider
{
    string GetSenderInfo(int entries);
}
