using Engine.Scene;
using Engine.UI;

namespace Vornic.Zestrel.Templates;

/// <summary>
/// The packaged "EventSystem" object: one for the whole run, it carries the UI's pointer events from the first frame
/// on, before any scene has a canvas.
/// </summary>
public static class EventSystemTemplate
{
    public const string AssetKey = "EventSystem";

    public static ObjectTemplate Template { get; } = new(AssetKey, root => root.AddComponent<UIEventSystemObject>());

    /// <summary>Adds the template to the runtime's templates unless a game brought its own under the key.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        if (!templates.Contains(AssetKey)) templates.Register(Template);
    }
}

/// <summary>The event-system object's component: it starts the runtime's UI input and hands out its event system.</summary>
public sealed class UIEventSystemObject : Component
{
    /// <summary>The event system of the runtime the object lives in.</summary>
    public EventSystem Events => UISystem.For(SceneObject.Runtime).Events;

    protected override void Awake() => _ = Events;
}
