using Engine.Injection;
using Engine.Scene;
using Integrations.Core.AnalyticServices;
using Vornic.Zestrel.AnalyticEvent.AdjustEvents;
using Vornic.Zestrel.Runtime.Elements;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;

namespace Vornic.Zestrel.Scenes;

/// <summary>
/// Reports every death the damage service causes as "LivingClear": the dead element's item id with "_die", and the
/// hitter's item id, or the hitter object's name when it is no element.
/// </summary>
public sealed class DeathAnalyticsHook(HealthSystem healthSystem, IAnalyticServices analytics) : IInitializable, IDisposable
{
    public void Initialize() => healthSystem.OnDeath.AddListener(OnDeath);

    public void Dispose() => healthSystem.OnDeath.RemoveListener(OnDeath);

    private void OnDeath(SceneObject dead, SceneObject? hitter)
    {
        var deadId = dead.GetComponent<BaseElementView>()?.ModelIGEId ?? string.Empty;
        // An element never stamped (an id left empty) is named by its object, as one without an element view is.
        var hitterId = hitter is null ? string.Empty
            : hitter.GetComponent<BaseElementView>()?.ModelIGEId is { Length: > 0 } id ? id : hitter.Name;
        analytics.Track(new LivingClear(deadId + "_die", hitterId));
    }
}
