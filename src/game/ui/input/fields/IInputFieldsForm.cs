namespace CorvaneModules.BriskUi;

/// <summary>A group of text fields that is filled in and checked as one.</summary>
public interface IInputFieldsForm
{
    event Action? Selected;
    event Action<string>? InputChanged;
    event Action<string>? Submit;

    void SetFieldValues(IReadOnlyDictionary<string, string> fieldsAndValues);

    /// <summary>What each field shows, by its id; for an empty one that is its placeholder.</summary>
    Dictionary<string, string> GetValues();

    /// <summary>Sanitises the fields, then validates them.</summary>
    bool IsInputValid();

    /// <summary>Sanitises and validates one field; false if there is none with that id.</summary>
    bool IsInputValid(string id);

    /// <summary>A line for each rule that is not met.</summary>
    string GetErrorMessage();
}
