/*
 * Types the same names into the profile editor and the support form, and checks that both refuse a
 * name made up only of invisible characters. The editor reports a refused name as empty; the form
 * shows an error and does not raise Submit.
 */
using CorvaneModules.ProfileViews;
using CorvaneModules.UserSupport.View;

namespace Orvelind.Game.Tests;

/// <summary>The fields where a player types a name take only one that shows a character.</summary>
public sealed class NameFieldTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    [Theory]
    [InlineData("\u200B\u200B\u200B", false)]
    [InlineData("\u2060\u00A0\u3164\u0301\uFEFF", false)]
    [InlineData("\u2065\uFFF0\U000E0080", false)]
    [InlineData("\u200BIvy", true)]
    [InlineData("山田 花子", true)]
    [InlineData("नमस्ते", true)]
    [InlineData("Ivy", true)]
    public void ANameOfCharactersThatShowNothingIsRefusedAsEmpty(string typed, bool taken)
    {
        var profile = (ProfileEditView)new CorvaneModules.ProfileViews.Assets.AssetModel().CreateProfileEditView();
        profile.SetProfileNameInput(typed);
        // An accepted name comes back exactly as typed: the zero-width space before "Ivy" is kept,
        // not trimmed.
        Assert.Equal(taken ? typed : "", profile.GetTypedName());

        var support = (UserInformationInputView)
            new CorvaneModules.UserSupport.Assets.AssetModelFactory()
                .BuildAssetModel()
                .CreateUserInformationInputView();
        // Stays null unless Submit is raised, which tells a refusal from a name sent empty.
        string? sent = null;
        support.Submit += name => sent = name;
        support.Show(typed);
        support.SendClicked(default);
        Assert.Equal(taken ? typed : null, sent);
        Assert.Equal(!taken, support.errorMessageLabel.text.Length > 0);
    }
}
