namespace CorvaneModules.RurezeStory;

/// <summary>The length of this frame in seconds.</summary>
public interface IDeltaTime
{
    float Get();
}

/// <inheritdoc/>
public sealed class DeltaTime : IDeltaTime
{
    public float Get() => Time.Delta;
}
