/*
 * Supplies a cooldown's full length, asked for again at each start.
 */
namespace CorvaneModules.TeamFundamentals;

public interface ICooldownDurationGetter
{
    /// <summary>Seconds.</summary>
    double Get();
}
