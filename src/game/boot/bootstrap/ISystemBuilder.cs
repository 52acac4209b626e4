namespace CorvaneModules.Foundation;

/// <summary>Builds one module from the services that its one public constructor asks for.</summary>
public interface ISystemBuilder
{
    ISystem Build();

    /// <summary>The class that <see cref="Build"/> returns; also asked of instances whose constructor never ran.</summary>
    Type GetSystemType();
}

/// <summary>A builder whose system class is known to the compiler.</summary>
public abstract class SystemBuilder<TSystem> : ISystemBuilder
    where TSystem : ISystem
{
    public abstract TSystem Build();

    public Type GetSystemType() => typeof(TSystem);

    ISystem ISystemBuilder.Build() => Build();
}
