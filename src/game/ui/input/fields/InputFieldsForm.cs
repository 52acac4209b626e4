/*
 * Ties a set of fields to one keyboard handler on the same object. Once OnStart has subscribed to
 * both, a tap makes a field current and opens the keyboard with its text, and the handler's text
 * flows back into that field until another is tapped. Checking runs apart from this, on demand,
 * through the sanitizers and validators on each field's object.
 */
namespace CorvaneModules.BriskUi;

/// <summary>Sends the typing to whichever of its fields was tapped last.</summary>
public class InputFieldsForm : Component, IInputFieldsForm
{
    [Authored]
    public List<InputField> fields = [];

    private InputField? currentSelected;

    public event Action? Selected;
    public event Action<string>? InputChanged;
    public event Action<string>? Submit;

    private KeyboardHandler Keyboard => field ??= SceneObject.GetOrAdd<KeyboardHandler>();

    public void SetFieldValues(IReadOnlyDictionary<string, string> fieldsAndValues)
    {
        foreach (var field in fields)
            if (fieldsAndValues.TryGetValue(field.Id, out var value))
                field.Text = value;
    }

    public Dictionary<string, string> GetValues()
    {
        Dictionary<string, string> values = [];
        // Two fields with the same id share one entry, which holds the later one's text.
        foreach (var field in fields)
            values[field.Id] = field.Text;
        return values;
    }

    public bool IsInputValid()
    {
        fields.ForEach(Sanitize);
        return fields.TrueForAll(IsValid);
    }

    public bool IsInputValid(string id)
    {
        if (fields.Find(field => field.Id == id) is not { } found)
            return false;
        Sanitize(found);
        return IsValid(found);
    }

    /// <summary>
    /// Reads the fields as they stand, without sanitising them; empty if each rule is met.
    /// </summary>
    public string GetErrorMessage() =>
        string.Concat(
            from field in fields
            from validator in field.GetAll<InputValidator>()
            where !validator.IsValid()
            select validator.GetErrorMessage() + Environment.NewLine
        );

    protected override void OnStart()
    {
        foreach (var field in fields)
            field.Selected += Select;
        Keyboard.Multiline = false;
        Keyboard.Input += CopyToSelected;
        Keyboard.Cancelled += CopyToSelected;
        Keyboard.Done += text => Submit?.Invoke(text);
    }

    private static void Sanitize(InputField field) =>
        field.GetAll<InputSanitizer>().ForEach(sanitizer => sanitizer.Sanitize());

    private static bool IsValid(InputField field) =>
        field.GetAll<InputValidator>().TrueForAll(validator => validator.IsValid());

    private void Select(InputField field)
    {
        // Deselecting comes first, so a field left empty regains its placeholder, even if the same
        // one is tapped again.
        currentSelected?.Deselect();
        currentSelected = field;
        field.Select();
        // Show passes the limit on when it opens the keyboard, so it must be set before.
        Keyboard.CharacterLimit = field.CharacterLimit;
        Keyboard.Show(field.Text);
        Selected?.Invoke();
    }

    private void CopyToSelected(string text)
    {
        // The handler raises Input in every frame, so unchanged text stops here.
        if (currentSelected == null || currentSelected.Text == text)
            return;
        currentSelected.Text = text;
        InputChanged?.Invoke(text);
    }
}
