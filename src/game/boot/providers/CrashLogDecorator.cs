using CorvaneModules.AppCenterCrashes;
using CorvaneModules.BriskUi;
using CorvaneModules.JSON;
using Moravel.Map;
using Orvelind.Engine.Input;

namespace Moravel.Providers;

/// <summary>Reports the last actions on views, the fingers down and the map's loaded areas.</summary>
public sealed class CrashLogDecorator : ICrashLogDecorator
{
    public string GetCrashLogExtraData()
    {
        var data = new Hashtable
        {
            ["Touches"] = Touches.All.Length,
            [MapAreaSceneControllerCrashDumpUtility.CrashLogKey] =
                MapAreaSceneControllerCrashDumpUtility.GetCrashDumpData(),
        };
        if (BriskUIDebugData.DebugData is { } actions)
            data["BriskUIDebugData"] = actions;
        return JsonText.Write(data);
    }
}
