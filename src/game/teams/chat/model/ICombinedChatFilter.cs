/*
 * Applies the registered filters to a list and returns the messages left.
 */
namespace CorvaneModules.Teams.Chat;

public interface ICombinedChatFilter
{
    List<T> FilterMessages<T>(List<T> messages)
        where T : IChatMessage;
}
