using System.Globalization;
using Engine.Injection;
using Engine.Runtime;
using Keelstone.UIModule.ScreenFlow;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Scenarios.Road;

/// <summary>What the game shows after a step, as the road reports it: the top screen, the living characters, the palette's chosen item and the time scale.</summary>
public sealed class RoadReport(EngineRuntime runtime, ProjectContext project)
{
    public string? TopScreenId => project.Container.Resolve<IScreenManager>().CurrentActiveScreen.CurrentValue?.ScreenId;

    public int LivingCharacters => Scene<CharacterManager>()?.Entities.Count(c => c.View != null && c.IsAlive) ?? 0;

    public string ChosenItem => Scene<IGEManager>()?.SelectedIGEItemId is { Length: > 0 } id ? id : "none";

    public float TimeScale => runtime.Clock.TimeScale;

    /// <summary>A service of the current scene's container, or none outside a scene that has it.</summary>
    public T? Scene<T>() where T : class => project.GetCurrentContainer().TryResolve<T>();

    public override string ToString() =>
        $"top {TopScreenId ?? "none"}, living {LivingCharacters}, chosen {ChosenItem}, time scale {TimeScale.ToString("0.##", CultureInfo.InvariantCulture)}";
}
