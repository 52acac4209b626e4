/*
 * Keeps a cooldown's end; Cooldown loads it when made and again once the teams are initialised.
 */
namespace CorvaneModules.TeamFundamentals;

public interface ICooldownStorage
{
    DateTime LoadCooldownEndTime();

    void SaveCooldownEndTime(DateTime endTime);
}
