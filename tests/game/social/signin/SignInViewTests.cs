/*
 * Opens each sign-in view from its real template through one shared factory and checks what a
 * player would see and tap. A test creates a view, drives its opening routine, lets the rig pass
 * some time where taps or timing matter, then reads the child components and the events raised.
 * Most opening routines run to their end in a single call, while the information view's is left to
 * the rig's clock so that its half-open state can be seen. The rig belongs to the test object and
 * goes when the test is disposed.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.PlatformAuthentication;

namespace Orvelind.Game.Tests;

/// <summary>The sign-in views from their real templates, opened on the view manager and tapped through the pointer.</summary>
public sealed class SignInViewTests : IDisposable
{
    private readonly ViewRig rig = new();
    private readonly AuthenticationViewFactory views;

    public SignInViewTests() => views = new(new AssetModel(), rig.Views);

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(new[] { "facebook" }, false)]
    [InlineData(new[] { "facebook", "apple" }, true)]
    public void TheLoginViewHasAButtonPerKindAndExplainsTheChoiceOnlyWhenThereIsOne(string[] kinds, bool disclaimer)
    {
        var login = (LoginView)views.CreateLoginView();
        Run(login.Initialize([.. kinds]));
        rig.Wait();
        var chosen = new List<string>();
        login.ExternalAccountTypeLoginClicked += chosen.Add;

        // Order matters: the buttons must come in the order of the kinds passed in, and the tap
        // below relies on that.
        var buttons = login.GetAllInChildren<PlatformButton>();
        Assert.Equal(kinds, buttons.Select(button => button.ExternalAccountType));
        Assert.Equal(disclaimer, Find<UILabel>(login, "Disclaimer").SceneObject.ActiveInHierarchy);
        // Built in the constructor because it needs the view manager of the rig, which the field
        // initializer has created by then.
        Assert.All(buttons, button => Assert.Equal(new Vector2(420, 96), button.Get<UIElement>()!.Size));
        // Only the second row has an Apple button, so the label check is skipped for the first.
        var apple = buttons.FirstOrDefault(button => button.ExternalAccountType == "apple");
        if (apple is not null)
            Assert.Equal("Sign in with Apple", Label(apple, "SignIn").text);
        // The first button is Facebook's in both rows, so the event must carry that kind alone
        // even when Apple's button stands beside it.
        rig.Tap(buttons[0]);
        Assert.Equal(["facebook"], chosen);
    }

    [Fact]
    public void TheSameButtonServesTheLogoutWithOnlyItsOwnLabelAndMark()
    {
        var logout = (LogoutView)views.CreateLogoutView();
        Run(logout.Initialize("facebook"));
        rig.Wait();
        var clicked = 0;
        logout.LogoutClicked += () => clicked++;

        var button = logout.GetAllInChildren<PlatformButton>().Single();
        Assert.Equal("Sign out of Facebook", Label(button, "SignOut").text);
        Assert.False(Label(button, "SignIn").SceneObject.ActiveInHierarchy);
        // The hidden mark can be looked up because Find also searches inactive children; the test
        // needs it present but switched off.
        Assert.False(Find<UISprite>(button, "Apple").SceneObject.ActiveInHierarchy);
        rig.Tap(button);
        Assert.Equal(1, clicked);
    }

    [Fact]
    public void TheInformationCannotBeClosedWhileItsChecksAppear()
    {
        var info = (InfoView)views.CreateInfoView();
        var closed = 0;
        info.CloseViewClicked += () => closed++;
        // Unlike Run, this fiber is not put in the manual bucket, so it moves on only as the rig
        // waits and the view can be caught halfway.
        var opening = new Fiber(info.Initialize(["facebook"], new AssetModel()));
        rig.Wait(0.3f);
        // At 0.3 seconds the opening is still under way, so this request must be dropped, not kept
        // for later: the count after the second request is one, not two.
        info.CloseView();
        Assert.Equal(0, closed);

        rig.Wait(1.5f);
        Assert.True(opening.IsTerminated);
        var checks = info.GetAllInChildren<PlatformBenefitsComponentExtension>().Single();
        Assert.All(checks.activeCheckMarks, check => Assert.Equal(1, check.Alpha));
        info.CloseView();
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(AuthenticationType.Login, true, "facebook", "You have succesfully signed in to Facebook.")]
    [InlineData(AuthenticationType.Login, false, "apple", "An error occurred when trying to sign in to Apple.")]
    [InlineData(AuthenticationType.Login, false, "other", "An error occurred when trying to sign in to other.")]
    [InlineData(AuthenticationType.Logout, true, "facebook", "You have succesfully signed out.")]
    [InlineData(AuthenticationType.Logout, false, "facebook", "An error occurred when trying to sign out.")]
    public void TheResultNamesTheKindOnlyForALogin(AuthenticationType type, bool succeeded, string kind, string text)
    {
        var result = (AuthenticationResultView)views.CreateAuthenticationResultView();
        Run(result.Show(new(type, succeeded, kind)));

        Assert.Equal(text, result.info!.text);
        Assert.False(result.IsClosed);
        result.Close();
        Assert.True(result.IsClosed);
    }

    /// <summary>
    /// Steps the routine to its end without the scene loop, so it suits only routines that do not
    /// depend on time passing in the scene.
    /// </summary>
    private static void Run(IEnumerator routine) => new Fiber(routine, FiberBucket.Manual).StepUntilTerminated();

    private static UILabel Label(Component root, string name) => Find<UILabel>(root, name);

    /// <summary>
    /// First throws when no component sits on an object of that name, so a renamed template child
    /// fails the test at the lookup.
    /// </summary>
    private static T Find<T>(Component root, string name)
        where T : Component =>
        root.GetAllInChildren<T>(includeInactive: true).First(component => component.SceneObject.Name == name);
}
