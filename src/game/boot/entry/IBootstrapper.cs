namespace CorvaneModules.Bootstrapping;

/// <summary>What a boot starts from: the builders, and the objects that exist before any of them.</summary>
public interface IBootstrapper
{
    IEnumerable<object> GetDefaultObjects();

    IEnumerable<object> GetInitializationObjects();

    IEnumerable<Type> GetTypesToBoot();
}
