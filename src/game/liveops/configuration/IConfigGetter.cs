namespace CorvaneModules.LiveConfiguration;

/// <summary>A module's way to one section; ask each time, because an update replaces the record.</summary>
public interface IConfigGetter<out T>
{
    T Get();
}

/// <summary>Hands out the getter of any section.</summary>
public interface IConfigurationGetterFactory
{
    IConfigGetter<T> GetConfiguration<T>();
}
