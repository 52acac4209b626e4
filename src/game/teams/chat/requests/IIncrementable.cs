namespace CorvaneModules.TeamChatForRureze;

/// <summary>Something that counts helps up, with an animation.</summary>
public interface IIncrementable
{
    IEnumerator Increment(int incrementValue);
}
