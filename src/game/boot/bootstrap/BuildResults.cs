namespace CorvaneModules.Foundation;

/// <summary>Everything the boot has built, by the type it was offered under, in the order it arrived.</summary>
public sealed class BuildResults : OrderedDictionary<Type, object?>
{
    /// <summary>The result offered under exactly <typeparamref name="T"/>.</summary>
    public T GetBuildResult<T>() =>
        TryGetValue(typeof(T), out var result)
            ? (T)result!
            : throw new KeyNotFoundException("Could not find build result of type " + typeof(T).FullName);

    /// <summary>The result offered under exactly this type, else the one result that is one; none or several is an error.</summary>
    public object? GetBuildResult(Type type) =>
        KeysFor(type) switch
        {
            [var only] => this[only],
            [] => throw new KeyNotFoundException(
                $"{type.FullName} does not exist as a build result. Are you sure you are building all the required systems?"
            ),
            _ => throw new InvalidOperationException(
                $"{type.FullName} has several build results. This is not allowed. Figure out why more than one build results exists for this type."
            ),
        };

    /// <summary>Registers the one result that is a <typeparamref name="T"/> under that type and under its own class.</summary>
    public void RegisterInRepository<T>(ManagerRepository repository)
    {
        var name = typeof(T).FullName;
        var result = KeysFor(typeof(T)) switch
        {
            [var only] => this[only],
            [] => throw new InvalidOperationException(
                $"{name} does not exist as a build result. Are you sure you are building all the required systems?"
            ),
            _ => throw new InvalidOperationException(
                $"{name} has several build results. This is not allowed. Figure out why more than one build results exists for this type."
            ),
        };
        repository.Register(result, typeof(T));
        repository.Register(result);
    }

    /// <summary>The type itself when it is a key, otherwise every key that derives from it.</summary>
    internal List<Type> KeysFor(Type wanted) =>
        ContainsKey(wanted) ? [wanted] : [.. Keys.Where(wanted.IsAssignableFrom)];
}
