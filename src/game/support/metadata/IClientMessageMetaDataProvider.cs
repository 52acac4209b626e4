namespace CorvaneModules.UserSupport.DataProviders;

/// <summary>The game's part of a message's metadata.</summary>
public interface IClientMessageMetaDataProvider
{
    void AddUserSettings(out Hashtable privateUserSettings, out Hashtable publicUserSettings);

    void AddCustomData(out Hashtable customData);

    bool UserIsPaying { get; }
}
