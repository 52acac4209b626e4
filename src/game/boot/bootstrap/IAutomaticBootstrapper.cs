namespace CorvaneModules.Foundation;

/// <summary>Builds every module in an order that it finds itself, from what each builder asks for.</summary>
public interface IAutomaticBootstrapper
{
    BuildResults Boot(Action<float>? onProgress);

    /// <summary>Offers an object that no builder makes, under its own class.</summary>
    void AddBuildResult(object objectInstance);

    BuildResults GetBuildResults();

    List<Type> GetOrderAfterBuild();
}
