namespace CorvaneModules.JSON;

/// <summary>Lets a record prepare itself before it is written and complete itself after it is read.</summary>
public interface IJsonSerializationCallback
{
    void PreSerialize();

    void PostDeserialize();
}
