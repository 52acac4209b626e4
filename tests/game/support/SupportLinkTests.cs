/*
 * Checks how web addresses are drawn out of a support message and listed: the parser finds them
 * and turns them to https, UrlCollection refuses an ftp one, the controller limits how many are
 * shown and the view cuts long ones.
 */
using CorvaneModules.UserSupport;
using CorvaneModules.UserSupport.ViewControllers;
using Orvelind.Testing;

namespace Orvelind.Game.Tests.Support;

public sealed class SupportLinkTests : FreshStaticState
{
    /// <summary>
    /// Repeats are kept, an address inside another's query is made https as well, and what precedes
    /// an @ stays in the address. A number such as 3.14 is not an address.
    /// </summary>
    [Theory]
    [InlineData("See garden.example.org/help/page now", new[] { "https://garden.example.org/help/page" })]
    [InlineData(
        "http://a.example.com/x?next=http://b.example.com",
        new[] { "https://a.example.com/x?next=https://b.example.com" }
    )]
    [InlineData(
        "https://example.org twice https://example.org",
        new[] { "https://example.org", "https://example.org" }
    )]
    [InlineData("write to maple@help.example.org", new[] { "https://maple@help.example.org" })]
    [InlineData("no address here, nor at 3.14", new string[0])]
    [InlineData(null, new string[0])]
    public void AddressesAreFoundInOrderAndMadeHttps(string? text, string[] expected)
    {
        var urls = new RegexUrlsTextParser().ParseFrom(text);

        Assert.Equal(expected, urls.Urls);
        Assert.Equal(expected.Length == 0, urls.IsEmpty);
    }

    [Fact]
    public void TheListShowsThreeAddressesAtMostEachCutToItsLength()
    {
        string[] urls = ["https://a.org", "https://b.org", "https://c.org", "https://d.org"];
        Assert.Equal(urls[..3], new UrlsViewController(urls, null!, null!).GetUrlsToShow());
        Assert.Equal(urls[..2], new UrlsViewController(urls[..2], null!, null!).GetUrlsToShow());
        Assert.Throws<InvalidUrlException>(() => new UrlCollection(["ftp://example.org"]));

        var view = new SceneObject("Urls").Add<CorvaneModules.UserSupport.View.UrlsView>();
        // The prefix has 20 characters, so this is exactly 60 and stays whole; one more is cut
        // back to 60 and gets three dots.
        var sixty = "https://example.org/" + new string('a', 40);
        Assert.Equal(sixty, view.TruncateUrl(sixty));
        Assert.Equal(sixty + "...", view.TruncateUrl(sixty + "b"));
    }
}
