using CorvaneModules.BriskUi;

namespace CorvaneModules.UserSupport.View;

/// <summary>Asks for the name that support calls the player by, before the first message goes.</summary>
public sealed class UserInformationInputView : UIView
{
    public const string NameField = "Name";
    public const int LongestName = 50;

    [Authored, Required]
    public InputFieldsForm form = null!;

    public event Action<string> Submitted = delegate { };
    public event Action Cancelled = delegate { };

    public void Show(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            form.SetFieldValues(new Dictionary<string, string> { [NameField] = name });
        form.Submit += _ => Send();
    }

    public void SendClicked(UIEvent e) => Send();

    public void CloseClicked(UIEvent e)
    {
        Close(0);
        Cancelled();
    }

    private void Send()
    {
        if (!form.IsInputValid())
            return;
        var name = form.GetValues().GetValueOrDefault(NameField, "").Trim();
        if (name.Length == 0)
            return;
        Close(1);
        Submitted(name.Length > LongestName ? name[..LongestName] : name);
    }
}
