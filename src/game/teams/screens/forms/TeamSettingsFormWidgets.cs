using System.Globalization;
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using CorvaneModules.TeamBanners;

namespace CorvaneModules.TeamsForRureze;

/// <summary>
/// The form that the creation tab and the edit view share: the text fields, the type and the required level between
/// their arrows, and the banner. Each part is made by its instantiator on first use.
/// </summary>
public sealed class TeamSettingsFormWidgets(
    UIInstantiator formInstantiator,
    UIInstantiator teamTypeInputInstantiator,
    UIInstantiator requiredLevelInputInstantiator,
    UISprite bannerSprite
) : ITeamSettingsFormView
{
    public InputFieldsForm Form => Made<InputFieldsForm>(formInstantiator);

    private ArrowSelectionWidget TeamTypeInput => Made<ArrowSelectionWidget>(teamTypeInputInstantiator);

    private ArrowSelectionWidget RequiredLevelInput => Made<ArrowSelectionWidget>(requiredLevelInputInstantiator);

    /// <summary>The field's value once its sanitizers ran, when it (or, with <paramref name="wholeForm"/>, every field) passes; else empty.</summary>
    /// <remarks>A field left as it came shows its placeholder, which is no value.</remarks>
    public string GetTypedValue(string id, bool wholeForm = false) =>
        (wholeForm ? Form.IsInputValid() : Form.IsInputValid(id))
        && Field(id) is { } field
        && field.Text != field.DefaultValue
            ? field.Text
            : "";

    /// <summary>Empty shows the field's placeholder again.</summary>
    public void SetValue(string id, string value)
    {
        Form.SetFieldValues(new Dictionary<string, string> { [id] = value });
        Field(id)?.Deselect();
    }

    private InputField? Field(string id) => Form.fields.FirstOrDefault(field => field.Id == id);

    public void SetTeamType(bool isTeamClosed) =>
        TeamTypeInput.SetLabel(isTeamClosed ? L.Get("Closed") : L.Get("Open"));

    public void SetRequiredLevel(int requiredLevel) =>
        RequiredLevelInput.SetLabel(string.Format(CultureInfo.InvariantCulture, L.Get("Level {0}"), requiredLevel));

    /// <summary>No banner chosen yet shows none.</summary>
    public void SetBanner(IBanner banner)
    {
        bannerSprite.Atlas = banner.Atlas;
        bannerSprite.SpriteName = banner.Sprite?.name ?? "";
        bannerSprite.SceneObject.SetActive(banner.Atlas is not null);
        bannerSprite.MarkAsChanged();
    }

    private static T Made<T>(UIInstantiator instantiator)
        where T : class
    {
        if (instantiator.GetInstance() is null)
            instantiator.CreateInstance();
        return instantiator.GetInstance<T>()
            ?? throw new InvalidDataException($"{instantiator.SceneObject.Name} makes no {typeof(T).Name}");
    }
}
