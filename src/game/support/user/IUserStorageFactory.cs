using CorvaneModules.CorvanePrefs;

namespace CorvaneModules.UserSupport;

/// <summary>Opens the stored record of the conversation's user; one object per place during the process.</summary>
public interface IUserStorageFactory
{
    ILocalStorageObject<UserDetails> GetStorage(string domain, string key);
}
