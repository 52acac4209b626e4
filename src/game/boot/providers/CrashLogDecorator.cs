using CorvaneModules.AppCenterCrashes;
using CorvaneModules.BriskUi;
using CorvaneModules.JSON;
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
            ["MapAreas"] = null, // >> the map area scene controller's crash-dump text
        };
        if (BriskUIDebugData.DebugData is { } actions)
            data["BriskUIDebugData"] = actions;
        return JsonText.Write(data);
    }
}
