/*
 * Orders two time texts by sign: negative means timeA is earlier.
 */
namespace CorvaneModules.Teams;

public interface ITimestampComparer
{
    int Compare(string timeA, string timeB);

    bool IsTimeALaterThanTimeB(string timeA, string timeB);
}
