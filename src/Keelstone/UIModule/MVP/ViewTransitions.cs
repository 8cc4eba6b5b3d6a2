using Engine.Scene;
using Engine.Timeline;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Keelstone.UIModule.MVP;

/// <summary>The usual transition of a view built in code: a fade in (with an optional pop of a panel) and a fade out.</summary>
public static class ViewTransitions
{
    /// <summary>
    /// Adds a canvas group and a <see cref="UIScreenTransition"/> to <paramref name="viewRoot"/> while its template is
    /// built (before the object wakes): the intro fades the view in over <paramref name="introSeconds"/> and scales
    /// <paramref name="pop"/> up to full size; the outro fades it out over <paramref name="outroSeconds"/>.
    /// </summary>
    public static UIScreenTransition AddFade(SceneObject viewRoot, double introSeconds = 0.25, double outroSeconds = 0.18, Transform? pop = null)
    {
        ArgumentNullException.ThrowIfNull(viewRoot);
        var group = viewRoot.GetComponent<CanvasGroup>() ?? viewRoot.AddComponent<CanvasGroup>();
        var transition = viewRoot.AddComponent<UIScreenTransition>();
        transition.IntroAnimation = Player(viewRoot, "Intro", introSeconds, group, 0f, 1f, pop);
        transition.OutroAnimation = Player(viewRoot, "Outro", outroSeconds, group, 1f, 0f, null);
        return transition;
    }

    private static TimelinePlayer Player(SceneObject viewRoot, string name, double seconds, CanvasGroup group, float from, float to, Transform? pop)
    {
        var holder = new SceneObject(name);
        holder.Transform.SetParent(viewRoot.Transform, false);
        var player = holder.AddComponent<TimelinePlayer>();
        player.PlayOnAwake = false;
        var asset = new TimelineAsset(viewRoot.Name + " " + name) { FixedDuration = seconds };
        var fade = asset.CreateTrack<CanvasGroupFadeTrack>("Fade");
        fade.AddFade(0, seconds, from, to);
        player.SetBinding(fade, group);
        if (pop != null)
        {
            var scale = asset.CreateTrack<ScaleTrack>("Pop");
            scale.AddScale(0, seconds, new Vector3(0.9f, 0.9f, 1f), Vector3.One, Ease.OutBack);
            player.SetBinding(scale, pop);
        }
        player.Asset = asset;
        return player;
    }
}
