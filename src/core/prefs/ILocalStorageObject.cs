namespace CorvaneModules.CorvanePrefs;

/// <summary>One stored record, which loads as a new one when it is missing or rejected.</summary>
public interface ILocalStorageObject<T>
{
    void Save(T? data);

    bool Exists();

    T Load();

    void Delete();
}
