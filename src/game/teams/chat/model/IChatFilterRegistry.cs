/*
 * Lets other systems add filters that are applied to incoming messages.
 */
namespace CorvaneModules.Teams.Chat;

public interface IChatFilterRegistry
{
    void RegisterFilter(IChatFilter filter);
}
