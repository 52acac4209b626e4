using CorvaneModules.Reflection;

namespace CorvaneModules.Foundation;

/// <summary>Finds every builder class of the game, listed for the boot or not.</summary>
public interface ISystemBuildersAssemblyQuery
{
    IEnumerable<Type> GetSystemBuilders();
}

/// <inheritdoc cref="ISystemBuildersAssemblyQuery"/>
public sealed class SystemBuildersAssemblyQuery : ISystemBuildersAssemblyQuery
{
    public IEnumerable<Type> GetSystemBuilders() => new AssemblyScanner().GetTypesDerivedFrom<ISystemBuilder>();
}
