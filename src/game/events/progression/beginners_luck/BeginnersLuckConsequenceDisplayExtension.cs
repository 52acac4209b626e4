/*
 * Writes the quit warning, choosing its wording by whether the level was hard.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;

namespace CorvaneModules.BeginnersLuck;

/// <summary>Names one medal or two, as the level is worth.</summary>
[Authored]
public sealed class BeginnersLuckConsequenceDisplayExtension : Component, BeginnersLuckConsequenceDisplay.IExtension
{
    private UILabel description = null!;

    /// <summary>
    /// The whole English sentence is what L.Get receives, so rewording it here also changes what is
    /// looked up.
    /// </summary>
    public void Initialize(bool lastStartedLevelWasHard) =>
        description.text = L.Get(
            lastStartedLevelWasHard
                ? "You will miss the chance to earn the clover medals for this level if you quit now!"
                : "You will miss the chance to earn the clover medal for this level if you quit now!"
        );
}
