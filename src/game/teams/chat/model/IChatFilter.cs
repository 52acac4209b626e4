/*
 * Decides whether an incoming chat message is kept out; true excludes it.
 */
namespace CorvaneModules.Teams.Chat;

public interface IChatFilter
{
    bool ShouldExcludeMessage(IChatMessage message);
}
