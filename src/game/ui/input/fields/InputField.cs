namespace CorvaneModules.BriskUi;

/// <summary>A label that shows what the player typed, or a placeholder until then.</summary>
[Authored]
public class InputField : Component
{
    /// <summary>The field's key among the values of its form.</summary>
    public string Id = "";

    private int characterLimit = -1;

    private UILabel? label;

    private string defaultValue = "";

    public event Action<InputField>? Selected;

    public int CharacterLimit => characterLimit;

    public string DefaultValue
    {
        get
        {
            _ = Label;
            return defaultValue;
        }
        set => defaultValue = value;
    }

    /// <summary>Unless one is given, the label on this object, whose text is then the placeholder.</summary>
    public UILabel Label
    {
        get
        {
            if (label == null)
            {
                label = Require<UILabel>();
                defaultValue = label.text;
            }
            return label;
        }
        set => label = value;
    }

    public string Text
    {
        get => Label.text;
        set => Label.text = Cut(value);
    }

    public void Select()
    {
        if (Text == DefaultValue)
            Label.text = "";
    }

    public void Deselect()
    {
        if (Text.Length == 0)
            Label.text = DefaultValue;
    }

    public void OnSelected(UIEvent e) => Selected?.Invoke(this);

    // What a player types is shown as typed, brackets and all.
    protected override void OnStart() => Label.supportEncoding = false;

    private string Cut(string text)
    {
        if (characterLimit <= 0 || text.Length <= characterLimit)
            return text;
        var splitsACharacter = char.IsHighSurrogate(text[characterLimit - 1]);
        return text[..(splitsACharacter ? characterLimit - 1 : characterLimit)];
    }
}
