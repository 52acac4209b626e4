namespace CorvaneModules.Teams;

/// <summary>Turns a zero-based level into the number that players see.</summary>
public interface IHumanNumberConverter
{
    int GetHumanNumber(int zeroIndexNumber);
}
