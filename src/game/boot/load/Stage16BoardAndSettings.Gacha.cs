using Corvane.GameCore.ButtonArea;
using Corvane.GameCore.Settings;
using CorvaneModules.AbTests;
using CorvaneModules.BonusLevels;
using CorvaneModules.GameCore.UI;
using CorvaneModules.LiveConfiguration;
using CorvaneModules.PuzzleGames.GameCore;
using CorvaneModules.SystemInformation;
using Match3.Visuals;
using Moravel.Pending;

namespace Moravel.Booting;

internal sealed partial class Stage16BoardAndSettings
{
    /// <summary>The gacha's machines; none is open until the gacha exists.</summary>
    private static PendingGachaSystemFeatureData LoadGacha() => new();
}
