using Engine.Scene;

namespace Engine.UI;

/// <summary>
/// Opacity, interactivity and pointer blocking for a whole subtree. Groups multiply down the hierarchy unless one
/// ignores its parents. A group that does not block raycasts lets the pointer through everything under it.
/// </summary>
public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether buttons and sliders under it react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether graphics under it catch the pointer.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the walk up: groups above this one do not apply.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Combined opacity, interactivity and blocking of the groups from <paramref name="o"/> up.</summary>
    public static (float Alpha, bool Interactable, bool BlocksRaycasts) Effective(SceneObject o)
    {
        float alpha = 1f;
        bool interactable = true, blocks = true;
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var stop = false;
            var components = t.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup g || g.IsDestroyed || !g.Enabled) continue;
                alpha *= g._alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
                stop |= g.IgnoreParentGroups;
            }
            if (stop) break;
        }
        return (alpha, interactable, blocks);
    }
}
