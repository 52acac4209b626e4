/*
 * Tells inbox entries apart; each InboxItem subclass passes its own value.
 */
namespace CorvaneModules.Teams;

public enum InboxItemTypes
{
    UNDEFINED = 0,
    INVITE = 1,
    JOIN_REQUEST = 2,
    LIVES = 3,
}
