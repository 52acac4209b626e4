using System.Collections.Concurrent;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using static CorvaneModules.Analytics.CorvaneAnalytics;

namespace CorvaneModules.Analytics;

/// <summary>One parameter of an event class and the slot that it is sent in.</summary>
public sealed record EventParamDefinition(PropertyInfo MemberInfo, string ParamName, Type ValueType, bool Required)
{
    public string MemberName => MemberInfo.Name;

    public object? GetValue(object eventObject) => (MemberInfo.GetValue(eventObject) as IParam)?.GetValue();
}

/// <summary>An event class as the collector sees it: its name and its parameters in slot order.</summary>
public sealed record EventDefinition(EventAttribute EventAttribute, IReadOnlyList<EventParamDefinition> EventParams)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    // Made on the code warmer's threads at start-up, so that the first logging of a class in a frame only looks it up.
    private static readonly ConcurrentDictionary<Type, EventDefinition> Prepared = new();

    public string? SchemaHash { get; init; }

    /// <summary>
    /// Makes and keeps the definition of an event class ahead of its first logging, which took 0.3 to 7 ms of its
    /// frame for the class's attributes and properties read and its slots numbered. Any other type is passed over; a
    /// class that fails is left to fail where it is first logged.
    /// </summary>
    public static void Prepare(Type type)
    {
        if (!IsEventClass(type) || Prepared.ContainsKey(type))
            return;
        try
        {
            Prepared.TryAdd(type, Define(type));
        }
        catch (InvalidOperationException) { }
    }

    /// <summary>Whether the type is a class that can be logged: not abstract, and made an event by its attribute.</summary>
    public static bool IsEventClass(Type type) =>
        type is { IsClass: true, IsAbstract: false }
        && type.IsDefined(typeof(CorvaneAnalytics.EventAttribute), inherit: true);

    /// <exception cref="InvalidOperationException">The class is no event, or a parameter fits no slot.</exception>
    public static EventDefinition Of(Type type) => Prepared.TryGetValue(type, out var made) ? made : Define(type);

    private static EventDefinition Define(Type type)
    {
        var attribute = type.GetCustomAttributes<EventAttribute>(inherit: true).ToList() switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException($"Missing EventAttribute on event object. EventType={type.Name}"),
            _ => throw new InvalidOperationException(
                $"More than 1 EventAttribute on event object. EventType={type.Name}"
            ),
        };
        var names = new EventDefinitions.EventParamNameGenerator();
        var properties = PropertiesOf(type)
            .Where(IsParameter)
            .OrderBy(property => property.Name, StringComparer.InvariantCultureIgnoreCase);
        return new(attribute, [.. properties.Select(Define)]);

        EventParamDefinition Define(PropertyInfo property)
        {
            var valueType = property.PropertyType.GenericTypeArguments[0];
            var origin = $"valueType={valueType.Name}, EventType={type.Name}, EventName={attribute.EventName}";
            var name =
                names.Next(valueType)
                ?? throw new InvalidOperationException(
                    $"Invalid event parameter value type. memberName={property.Name}, {origin}"
                );
            if (!GetValidEventParamNames().Contains(name))
                throw new InvalidOperationException(
                    "Invalid event parameter name generated. We will need to add more parameters of this type to the "
                        + $"BigQuery database. memberName={property.Name}, paramName={name}, {origin}"
                );
            return new(
                property,
                name,
                valueType,
                property.PropertyType.GetGenericTypeDefinition() == typeof(RequiredParam<>)
            );
        }
    }

    /// <summary>Changes whenever a slot would come to mean something else.</summary>
    public string GenerateSchemaHash()
    {
        string[] basis =
        [
            EventAttribute.EventName,
            .. GetValidDefaultEventParamNames(),
            .. EventParams.Select(param => $"{param.MemberName.ToLowerInvariant()}={param.ParamName}"),
        ];
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(string.Join(',', basis))));
    }

    private static IEnumerable<PropertyInfo> PropertiesOf(Type? type) =>
        type is null ? [] : type.GetProperties(Declared).Concat(PropertiesOf(type.BaseType));

    private static bool IsParameter(PropertyInfo property) =>
        property.PropertyType.IsGenericType && property.PropertyType.IsAssignableTo(typeof(IParam));
}
