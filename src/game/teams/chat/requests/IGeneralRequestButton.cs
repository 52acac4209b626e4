namespace CorvaneModules.TeamChatForRureze;

/// <summary>The button that asks for lives or boosters, chosen in the request selector.</summary>
public interface IGeneralRequestButton : IRequestButton;
