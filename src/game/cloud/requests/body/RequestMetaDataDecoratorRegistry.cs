using System.Text.RegularExpressions;

namespace CorvaneModules.CorvaneCloud;

/// <summary>Adds one top-level member to the body of the requests for some endpoints.</summary>
public interface IRequestMetaDataDecorator
{
    string GetMetaDataKey();

    object? GetMetaDataValue(string endpoint);

    /// <summary>Endpoint paths in which "*" stands for one or more letters or digits.</summary>
    List<string> GetEndPoints();
}

/// <summary>Finds the decorators of an endpoint.</summary>
public interface IRequestMetaDataDecoratorRegistry
{
    void RegisterProvider(IRequestMetaDataDecorator decorator);

    /// <summary>The decorators of the first pattern that matches anywhere in the path.</summary>
    IReadOnlyList<IRequestMetaDataDecorator> GetProviders(string endpoint);
}

/// <inheritdoc cref="IRequestMetaDataDecoratorRegistry"/>
public sealed class RequestMetaDataDecoratorRegistry : IRequestMetaDataDecoratorRegistry
{
    private readonly OrderedDictionary<string, List<IRequestMetaDataDecorator>> decoratorsByExpression = [];

    public void RegisterProvider(IRequestMetaDataDecorator decorator)
    {
        foreach (var pattern in decorator.GetEndPoints())
        {
            var expression = string.Join("[a-zA-Z0-9]+", pattern.Split('*').Select(Regex.Escape));
            decoratorsByExpression.TryAdd(expression, []);
            decoratorsByExpression[expression].Add(decorator);
        }
    }

    public IReadOnlyList<IRequestMetaDataDecorator> GetProviders(string endpoint) =>
        decoratorsByExpression.FirstOrDefault(entry => Regex.IsMatch(endpoint, entry.Key)).Value ?? [];
}
