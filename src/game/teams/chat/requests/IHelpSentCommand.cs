namespace CorvaneModules.TeamChatForRureze;

/// <summary>What a teammate's row does once its help went out.</summary>
public interface IHelpSentCommand
{
    IEnumerator Execute();
}
