namespace CorvaneModules.LiveConfiguration;

/// <summary>Declares a record as a section of the configuration; its defaults are in <c>NAME.config.yaml</c>.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class ConfigProviderAttribute(string name) : Attribute
{
    public string Name => name;
}
