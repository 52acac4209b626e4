/*
 * Plays two settings dialogs through scripted input: the choice between two saves when the user
 * switches, and the notice that an update is needed. Views are shown through the shared
 * UIViewManager, the inherited Run taps and waits, and the tests then read labels, the fiber's
 * state or a click count.
 */
using System.Collections;
using System.Reflection;
using CorvaneModules.BriskUi;
using CorvaneModules.BriskUi.SharedViewControllers;
using CorvaneModules.JSON;
using CorvaneModules.SystemInformation;
using CorvaneModules.UserAccounts;
using CorvaneModules.UserSettings;
using Fibers;
using Moravel.UserSettings;
using Orvelind.Tools.Tests.Controls;

namespace Orvelind.Tools.Tests.Settings;

/// <summary>The settings' dialogs, played through the driver.</summary>
public sealed class UserSwitchViewTests : ControlSheetTest
{
    private static UserSettingsProviderUserSettingsProviderViewFactory Views =>
        new(new AssetModel(), UIViewManager.Instance, new SystemInfo());

    /// <summary>
    /// Escape must count as a refusal, with the same result as tapping Stay.
    /// </summary>
    [Theory]
    [InlineData("tap Switch", LoginPickResult.Continue)]
    [InlineData("tap Stay", LoginPickResult.Cancel)]
    [InlineData("key Escape", LoginPickResult.Cancel)]
    public void TheComparisonShowsBothGardensAndGivesTheChoice(string answer, LoginPickResult expected)
    {
        var account = DispatchProxy.Create<IAccount, LoggedInEverywhere>();
        var provider = new UserSettingsProvider(
            Views,
            new BasicDialogViewController(),
            account,
            new IncompatibilityState()
        );
        var choice = new EnumeratorResult<LoginPickResult>();
        var fiber = new Fiber();
        // The chooser is a coroutine that writes its answer into choice, so the value is only
        // meaningful once the fiber has terminated.
        fiber.Start(provider.ChooseUserSettingsForUserSwitch(Save(120, 40), Save(12900, 75), choice));

        Run("wait 1\ntap Compare\nwait 1");
        var texts = UIViewManager
            .Instance.GetTopLayerView()!
            .SceneObject.GetAllInChildren<UILabel>()
            .Select(label => label.text)
            .ToList();
        // Save(120, 40) must appear as level 40 with 120 coins; the two saves differ in both
        // numbers, so neither garden can pass for the other.
        Assert.Contains(
            texts,
            text => text.StartsWith("• Level: 40\n• Lives: 5\n• Coins: 120\n", StringComparison.Ordinal)
        );
        Assert.Contains(
            texts,
            text => text.StartsWith("• Level: 75\n• Lives: 5\n• Coins: 12900\n", StringComparison.Ordinal)
        );
        // Looking at the comparison is not an answer: the chooser must still be waiting here.
        Assert.False(fiber.IsTerminated);

        Run(answer + "\nwait 1");
        Assert.True(fiber.IsTerminated);
        Assert.Equal(expected, choice.value);
    }

    [Fact]
    public void TheUpdateNoticeNamesTheVersionAndOpensTheStore()
    {
        var opened = 0;
        var notice = Views.ShowUserSettingsIncompatibilityView("2.5.0");
        notice.OnUpdateGameClicked += () => opened++;
        Run("wait 1");
        Assert.Contains(notice.GetAllInChildren<UILabel>(), label => label.text.Contains("2.5.0"));

        Run("tap Update\nwait 1");
        // One tap must raise the event exactly once.
        Assert.Equal(1, opened);
    }

    /// <summary>
    /// With two dollar signs a doubled brace marks an interpolation, so the literal closing braces
    /// are kept apart by spaces.
    /// </summary>
    private static Hashtable? Save(int coins, int level) =>
        JsonText.ParseTable(
            $$"""{"in": {"it": {"Coin": {{coins}}, "Life": 5} }, "userProgression": {"progress": {{level}} } }"""
        );

    /// <summary>An account that says yes to whatever it is asked.</summary>
    public class LoggedInEverywhere : DispatchProxy
    {
        /// <summary>
        /// The boxed true suits members that return bool; one with another return type would fail
        /// when the proxy casts the result.
        /// </summary>
        protected override object Invoke(MethodInfo? method, object?[]? args) => true;
    }
}
