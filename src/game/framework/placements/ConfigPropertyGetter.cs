/*
 * Finds a property by reflection on the config type, public or not, so an id known only at run
 * time can select it. A missing section or unknown name yields null. A value of another type makes
 * the cast throw.
 */
using System.Reflection;
using CorvaneModules.LiveConfiguration;

namespace CorvaneModules.Placements;

/// <summary>Reads a member of the current configuration section by its name.</summary>
public interface IConfigPropertyGetter<out T>
{
    T? Get(string propertyName);
}

/// <inheritdoc cref="IConfigPropertyGetter{T}"/>
public sealed class ConfigPropertyGetter<TConfig, TValue>(IConfigGetter<TConfig> configGetter)
    : IConfigPropertyGetter<TValue>
    where TValue : class
{
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public TValue? Get(string propertyName) =>
        configGetter.Get() is { } section
            ? (TValue?)typeof(TConfig).GetProperty(propertyName, Members)?.GetValue(section)
            : null;
}
