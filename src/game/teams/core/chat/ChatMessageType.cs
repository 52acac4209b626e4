namespace CorvaneModules.Teams;

/// <summary>What a chat line is; providers, filters and list rows are chosen by it.</summary>
public enum ChatMessageType
{
    Undefined = 0,
    Plain = 1,
    LifeRequest = 2,
    BoosterRequest = 3,
    LevelHelpRequest = 4,
    SystemMessage = 5,
}
