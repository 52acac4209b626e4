using CorvaneModules.BriskUi;
using CorvaneModules.RuntimeTools;

namespace CorvaneModules.UserSupport.View;

/// <summary>The name dialogue's face: it closes, or hands on a valid name.</summary>
public interface IUserInformationInputView : IUserSupportView
{
    event Action Closed;

    event Action<string> Submit;

    void Show(string? name);

    void Close(int result);
}

/// <summary>
/// Asks for the name that support calls the player by, before the first message goes. A name that the form refuses
/// says why under the field until the field is chosen again.
/// </summary>
[Authored]
public sealed class UserInformationInputView : UIView, IUserInformationInputView
{
    public const string NameField = "Name";
    public const int LongestName = 50;

    public UILabel errorMessageLabel = null!;

    public InputFieldsForm form = null!;

    public event Action Closed = delegate { };

    public event Action<string> Submit = delegate { };

    public void Show(string? name)
    {
        errorMessageLabel.text = "";
        if (!string.IsNullOrEmpty(name))
            form.SetFieldValues(new Dictionary<string, string> { [NameField] = name });
        form.Selected += () => errorMessageLabel.text = "";
        form.Submit += _ => Send();
    }

    public void Close(int result) => Close((object)result);

    public string GetErrorMessage() => form.GetErrorMessage();

    public void SendClicked(UIEvent e) => Send();

    public void CloseClicked(UIEvent e) => Closed();

    private void Send()
    {
        var name = form.GetValues().GetValueOrDefault(NameField, "").Trim();
        if (!form.IsInputValid() || !StringUtils.HasVisibleCharacter(name))
        {
            errorMessageLabel.text = GetErrorMessage() is { Length: > 0 } error
                ? error.TrimEnd()
                : Localization.L.Get("Please enter a name");
            return;
        }
        Submit(name.Length > LongestName ? name[..LongestName] : name);
    }
}
