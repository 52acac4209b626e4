namespace CorvaneModules.TeamChatForRureze;

/// <summary>Makes what a request button runs when pressed.</summary>
public interface IHelpRequesterFactory
{
    IHelpRequester CreateHelpRequester();
}
