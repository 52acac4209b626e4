using System.Reflection;
using System.Text;
using CorvaneModules.CorvanePrefs;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.Privacy;

/// <summary>Tells whether the personal data has changed since it was last reported.</summary>
public interface IPersonalData
{
    /// <summary>True when the data changed, and the change is now the one last reported.</summary>
    bool Update();

    IPersonalProperties GetPersonalProperties();
}

/// <summary>Makes a short code of the personal data, only to see whether it changed; it is never sent.</summary>
public interface IEncoder
{
    string Encode(IPersonalProperties personalProperties);
}

/// <summary>The code of the data last reported.</summary>
public interface IPersonalPropertiesStorage
{
    string? GetValues();

    void Save(string values);
}

/// <inheritdoc/>
public sealed class Encoder(string dataVersion) : IEncoder
{
    public string Encode(IPersonalProperties personalProperties)
    {
        // The values run together without separators, as the codes stored on devices were made.
        var text = new StringBuilder();
        foreach (
            var property in personalProperties
                .GetType()
                .GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(property => property.MetadataToken)
        )
            text.Append(property.GetValue(personalProperties));
        return Md5Utilities.CreateMd5(text.Append(dataVersion).ToString());
    }
}

/// <inheritdoc/>
public sealed class PersonalPropertiesStorage(ILocalStorageString slot) : IPersonalPropertiesStorage
{
    private string? values = slot.Exists() ? slot.Load() : null;

    public string? GetValues() => values;

    public void Save(string values)
    {
        this.values = values;
        slot.Save(values);
    }
}

/// <inheritdoc/>
public sealed class PersonalData(IPersonalProperties properties, IPersonalPropertiesStorage storage, IEncoder encoder)
    : IPersonalData
{
    public bool Update()
    {
        var code = encoder.Encode(properties);
        if (code == storage.GetValues())
            return false;
        storage.Save(code);
        return true;
    }

    public IPersonalProperties GetPersonalProperties() => properties;
}
