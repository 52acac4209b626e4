using System.Reflection;

namespace CorvaneModules.RurezeStory;

/// <summary>Keeps an action out of tasks of these kinds.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MapActionTypeExclusionAttribute(params TaskType[] mapActionTypes) : Attribute
{
    private readonly TaskType[] mapActionTypes = mapActionTypes;

    public static List<TaskType>? GetRestrictions(MapAction action) => GetRestrictions(action.GetType());

    public static List<TaskType>? GetRestrictions(Type type) =>
        type.GetCustomAttribute<MapActionTypeExclusionAttribute>()?.mapActionTypes.ToList();
}
