using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace CorvaneModules.AbTests;

/// <summary>The empty base of the records of a test group's parameters.</summary>
public class AbTestMetaData;

/// <summary>Describes the JSON shape of a parameter record, so that a change of shape makes a new kind of test.</summary>
public interface IMetaDataDefinitionGenerator
{
    string GetDefinition<T>();
}

/// <inheritdoc cref="IMetaDataDefinitionGenerator"/>
public sealed class MetaDataDefinitionGenerator : IMetaDataDefinitionGenerator
{
    private const BindingFlags AllInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public string GetDefinition<T>()
    {
        List<JsonSerializableData> entries = [];
        AddJsonSerializableDataRecursively(typeof(T), entries);
        // Equal keys only come from nested records; their walk order keeps them stable.
        return string.Concat(
            entries.OrderBy(entry => entry.jsonKey, StringComparer.Ordinal).Select(entry => entry + "-")
        );
    }

    private static void AddJsonSerializableDataRecursively(Type type, List<JsonSerializableData> list)
    {
        foreach (var property in PropertiesOf(type))
        {
            var marks = property.GetCustomAttributes<JsonSerializable>(inherit: true).ToList();
            if (marks.Count == 0)
                continue;
            if (marks.Count > 1)
                throw new InvalidOperationException(
                    "Found more than one usage of JsonSerializable on property " + property.Name
                );
            var propertyType = property.PropertyType;
            if (typeof(IList).IsAssignableFrom(propertyType))
                AddJsonSerializableDataRecursively(propertyType.GetGenericArguments()[0], list);
            else if (propertyType.IsClass)
                AddJsonSerializableDataRecursively(propertyType, list);
            list.Add(new(marks[0].Name, propertyType.Name, type.Name));
        }
    }

    // The base classes' public and protected properties count; private ones of a base are not visible to it.
    private static IEnumerable<PropertyInfo> PropertiesOf(Type type) =>
        type.GetProperties(AllInstance)
            .Where(property => property.GetMethod is not { IsPrivate: true } || property.DeclaringType == type);

    /// <summary>One mapped property: its key, its type and the record that holds it.</summary>
    public sealed record JsonSerializableData(string jsonKey, string type, string parentType)
    {
        public override string ToString() => parentType + "-" + jsonKey + "-" + type;
    }
}

/// <summary>The base of a test kind: its version, display name and parameter record make its type id.</summary>
public abstract class AbTestDefinition<TMetaData>(IMetaDataDefinitionGenerator definitionGenerator) : IAbTestDefinition
    where TMetaData : AbTestMetaData
{
    private string typeId = "";

    public string GetTypeId() => typeId != "" ? typeId : typeId = BuildTypeId();

    public Type GetMetaDataType() => typeof(TMetaData);

    public abstract string GetConversionDescription();

    public abstract int GetVersion();

    public abstract string GetDisplayName();

    protected string BuildTypeId() =>
        GetSha256Hash(
            GetVersion().ToString(System.Globalization.CultureInfo.InvariantCulture)
                + GetDisplayName()
                + definitionGenerator.GetDefinition<TMetaData>()
        );

    protected static string GetSha256Hash(string input) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(input)));

    public override string ToString() => GetDisplayName();
}

/// <summary>The base of a listener, which registers itself with the model when it is made.</summary>
public abstract class AbTestListener<TMetaData> : IAbTestListener
    where TMetaData : AbTestMetaData
{
    protected readonly IAbTestModel abTestModel;
    protected readonly IAbTestDefinition definition;

    protected AbTestListener(IAbTestModel abTestModel, IAbTestDefinition definition)
    {
        (this.abTestModel, this.definition) = (abTestModel, definition);
        abTestModel.RegisterAbTestResponder(this);
    }

    public abstract void TestReceived(AbTest abTest);

    public abstract void TestEnded(AbTest abTest);

    public abstract void TestChanged(AbTestChange abTestChange);

    public IAbTestDefinition GetAbTestDefinition() => definition;

    public bool IsTestActive() => abTestModel.GetTestForResponder(this) is not null;

    /// <summary>The active group's parameters; null without an active test.</summary>
    public TMetaData? GetMetaData() =>
        abTestModel.GetTestForResponder(this)?.Group.MetaData is { } table
            ? JsonSerializer.HashtableToObject<TMetaData>(table)
            : null;

    /// <summary>Whether the player is in a group of the test other than the control group.</summary>
    protected bool IsInTestGroup => abTestModel.GetTestForResponder(this) is { Group.IsControlGroup: false };

    public void ReportTestConversionEvent()
    {
        var test =
            abTestModel.GetTestForResponder(this)
            ?? throw new InvalidOperationException("Trying to report conversion for an Ab Test that is not active");
        abTestModel.ReportTestConversionEvent(test, this);
    }

    public override string ToString() => GetType().Name;
}
