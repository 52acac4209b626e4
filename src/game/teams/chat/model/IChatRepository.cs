namespace CorvaneModules.Teams.Chat;

public interface IChatRepository<T>
    where T : IChatMessage
{
    bool IsEmpty();

    List<T> GetAll();

    void DeleteAll();

    /// <summary>A message whose id is held already is not replaced.</summary>
    void AddMessages(List<T> messages);

    IChatMessage GetLatestMessage();
}
