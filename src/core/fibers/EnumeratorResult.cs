namespace Fibers;

/// <summary>Carries a result out of a routine: the routine writes it, the caller reads it once that has ended.</summary>
public sealed class EnumeratorResult<T>
{
    public T value = default!;

    public static implicit operator T(EnumeratorResult<T> result) => result.value;
}
