namespace CorvaneModules.TeamInboxForRureze;

/// <summary>Uses up claimed lives in the profile's inbox.</summary>
public interface IInboxLivesConsumer
{
    /// <summary>Uses the first <paramref name="livesToConsume"/> ids; the others stay for a later claim.</summary>
    void ConsumeInboxLives(int livesToConsume, List<string> livesItemIds);
}
