namespace ECS;

/// <summary>Lets a record convert between its live and its stored form around serialisation.</summary>
public interface IJsonSerializationCallback
{
    void PreSerialize();

    void PostDeserialize();
}
