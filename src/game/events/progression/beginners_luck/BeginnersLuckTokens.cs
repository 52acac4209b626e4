/*
 * Picks the one-medal or two-medal layout in Initialize, while Animate brings in the double tag
 * through the optional extension.
 */
namespace CorvaneModules.BeginnersLuck;

/// <summary>The medals that the level can earn, one or two.</summary>
[Authored]
public sealed class BeginnersLuckTokens : BeginnersLuckActiveIfCanEarnToken
{
    private SceneObject oneTokenPivot = null!;

    private SceneObject twoTokensPivot = null!;

    public void Initialize(bool showTwo)
    {
        oneTokenPivot.SetActive(!showTwo);
        twoTokensPivot.SetActive(showTwo);
        // With two medals the tag is left as it is, since Animate turns it on.
        if (!showTwo)
            Extension?.ToggleDoubleTokensTag(false);
    }

    public void Animate(bool showTwo)
    {
        if (!showTwo || Extension is not { } extension)
            return;
        extension.ToggleDoubleTokensTag(true);
        extension.SetLabel("x1");
        extension.AnimateDoubleTokensTag();
    }
}
