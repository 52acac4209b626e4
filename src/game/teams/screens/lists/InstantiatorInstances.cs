using CorvaneModules.BriskUi;

namespace CorvaneModules.TeamsUILists;

/// <summary>The copy that an instantiator of a team screen holds, made on first use.</summary>
public static class InstantiatorInstances
{
    public static T InstanceOf<T>(this InstantiatorBase instantiator)
        where T : class
    {
        if (instantiator.GetInstance() is null)
            instantiator.CreateInstance();
        return instantiator.GetInstance<T>()
            ?? throw new InvalidDataException(
                $"'{instantiator.SceneObject.Path}' makes no {typeof(T).Name}: its template lacks one"
            );
    }
}
