namespace CorvaneModules.UserSupport;

/// <summary>The sender's name, the unsent draft and the translation switch of the conversation.</summary>
public interface IUser
{
    string? Name { get; set; }

    string Email { get; set; }

    string? StoredMessage { get; set; }

    void Clear();

    bool PrefersTranslation { get; set; }
}
