/*
 * Plays scripted input against a copy of the control sheet in a headless game. The constructor
 * creates the driver and the view manager before ShowSheet, which uses both. Derived tests reach
 * controls with Find and send script lines with Run. CleanUp disposes the driver before the host
 * it runs on.
 */
using CorvaneModules.BriskUi;
using CorvaneModules.Localization;
using Orvelind.Desktop;
using Orvelind.Testing;
using Orvelind.Tools.Content;
using Orvelind.Tools.Driver;

namespace Orvelind.Tools.Tests.Controls;

/// <summary>The sheet of controls, shown by the view manager and played through the driver.</summary>
public abstract class ControlSheetTest : FreshStaticState
{
    protected ControlSheetTest()
    {
        BuiltContent.Mount();
        Driver = new GameDriver(GameHost.OpenHeadless(), new SteppedClock(DateTimeOffset.UnixEpoch), TextWriter.Null)
        {
            Patience = 1,
        };
        L.SetRuntime(new LocalizationSystemBuilder(new StringFormattingOptions(' ')).Build().localizationRuntime);
        UIViewManager.CreateInstance(null, recordDebugData: false, 0, 0.6f);
        Sheet = ShowSheet();
    }

    protected GameDriver Driver { get; }
    protected UIView Sheet { get; }

    protected override void CleanUp()
    {
        Driver.Dispose();
        Driver.Host.Dispose();
    }

    protected UIView ShowSheet()
    {
        var sheet = Template.Copy(Resources.Require<UIView>("UI/ControlSheet"));
        UIViewManager.Instance.ShowViewInstance(sheet);
        Driver.Wait(0.5f);
        return sheet;
    }

    /// <summary>
    /// Searches the sheet shown by the constructor; a missing control comes back as null despite
    /// the signature.
    /// </summary>
    protected T Find<T>()
        where T : class => Sheet.GetInChildren<T>()!;

    protected void Run(string script) => new ScriptRunner(Driver).Run("script", new StringReader(script));
}
