using CorvaneModules.Facebook.Local;
using CorvaneModules.Facebook.Sdk;
using CorvaneModules.GameCore.Shop;
using CorvaneModules.InAppPurchase.LocalStore;
using Orvelind.Platform.Billing;
using Orvelind.Testing;

namespace Orvelind.Game.Tests;

/// <summary>
/// Dialogs that somebody waits on answer however they go: by their own close, or closed with every view at a change
/// of screen, which passes by their buttons. The friend-request dialog has its own case beside its downloads.
/// </summary>
public sealed class ClosedViewAnswerTests : IDisposable
{
    private readonly ViewRig screen = new();

    public void Dispose() => screen.Dispose();

    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var shown in new[] { "store", "login", "shop error" })
        {
            cases.Add(shown, false);
            cases.Add(shown, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ADialogClosedWithEveryViewStillAnswers(string shown, bool closedWithAll)
    {
        var answers = new List<string>();
        var waiter = Open(shown, answers);
        screen.Wait();
        Assert.Empty(answers);
        Assert.False(waiter());

        if (closedWithAll)
            screen.Views.CloseAll();
        else
            screen.PressBack();
        screen.Wait();

        Assert.Null(screen.Controller.TopView);
        Assert.True(waiter());
        Assert.Equal(shown is "shop error" ? [] : ["no"], answers);
    }

    /// <summary>Opens the dialog as the game does; the function says whether its waiter has heard that it went.</summary>
    private Func<bool> Open(string shown, List<string> answers)
    {
        switch (shown)
        {
            case "store":
                var opened = new List<bool>();
                var confirmation = new LocalStoreConfirmation(screen.Views);
                confirmation.DialogOpenChanged += opened.Add;
                confirmation.Confirm(
                    new BillingProduct("coins_1", "Pile of Coins", "", 1.99m, "EUR", "€1.99"),
                    confirmed => answers.Add(confirmed ? "yes" : "no")
                );
                // The progress behind it comes back once the dialog has gone.
                return () => opened is [true, false];
            case "login":
                new LocalFacebookDialogs(screen.Controller).AskLogin(
                    [new LocalPerson("1", "Ada")],
                    person => answers.Add(person?.Name ?? "no")
                );
                return () => answers.Count > 0;
            default:
                var error = new ShopViewController(
                    Fake<IShopManager>.Of(),
                    screen.Controller,
                    new AssetModel(),
                    Fake<IShopViewItemDataFactory>.Of()
                ).CreateErrorView();
                // The shop's flow waits for this before it goes on.
                return () => error.IsViewClosed;
        }
    }
}
