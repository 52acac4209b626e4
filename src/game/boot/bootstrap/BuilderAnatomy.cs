/*
 * Answers by reflection what the bootstrapper, BootOrderResolver and MissingObjectsFinder ask
 * about a builder: its constructor's parameter types are its needs, and the field types of its
 * system are its offers.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace CorvaneModules.Foundation;

/// <summary>Reads what a builder class needs and what it offers, without building it.</summary>
public static class BuilderAnatomy
{
    /// <summary>
    /// NonPublic takes in the private backing fields of a record's positional properties.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static ConstructorInfo ConstructorOf(Type builder) =>
        builder.GetConstructors() switch
        {
            [var only] => only,
            [] => throw new InvalidOperationException("System builder must have a constructor: " + builder.FullName),
            _ => throw new InvalidOperationException("System builders can not have more than 1 constructor"),
        };

    public static IEnumerable<Type> NeedsOf(Type builder) =>
        ConstructorOf(builder).GetParameters().Select(parameter => parameter.ParameterType);

    /// <summary>
    /// No constructor or field initializer runs, so GetSystemType must not depend on the instance's
    /// state.
    /// </summary>
    public static Type SystemOf(Type builder) =>
        ((ISystemBuilder)RuntimeHelpers.GetUninitializedObject(builder)).GetSystemType();

    public static FieldInfo[] OffersOf(Type system) => system.GetFields(InstanceFields);
}
