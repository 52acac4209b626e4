namespace CorvaneModules.UserSupport.DataProviders;

/// <summary>Builds the facts that travel with each message the player writes.</summary>
public interface IMessageMetaData
{
    Hashtable CreateMetaData();
}
