using Engine.Input;
using Engine.Runtime;
using Engine.Tasks;
using Engine.UI;

namespace Vornic.Zestrel.Scenarios;

/// <summary>The scripted clicks the sample scenarios share.</summary>
internal static class ScenarioPointer
{
    /// <summary>Clicks the centre of <paramref name="target"/> as a player's mouse would, then gives the pointer back.</summary>
    public static async Task Click(EngineRuntime runtime, RectTransform target)
    {
        var c = target.WorldBounds.Center;
        var pointer = new ScriptedPointer().Attach(runtime.Input);
        pointer.Wait(2).Click(c.X, runtime.ScreenHeight - c.Y).Wait(2);
        await GameTask.WaitUntil(() => !pointer.Busy);
        pointer.Detach(runtime.Input);
    }
}
