namespace CorvaneModules.CorvanePrefs;

/// <summary>One stored text, which loads as empty when it is missing or rejected.</summary>
public interface ILocalStorageString
{
    void Save(string data);

    string Load();

    bool Exists();

    void Delete();
}
