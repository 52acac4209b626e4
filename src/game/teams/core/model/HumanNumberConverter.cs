/*
 * Adds one to a zero-based level, so 0 becomes 1.
 */
namespace CorvaneModules.Teams;

/// <inheritdoc/>
public sealed class HumanNumberConverter : IHumanNumberConverter
{
    public int GetHumanNumber(int zeroIndexNumber) => zeroIndexNumber + 1;
}
