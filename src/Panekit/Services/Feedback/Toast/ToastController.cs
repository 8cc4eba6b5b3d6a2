using Engine.Diagnostics;
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Panekit.Services.Feedback.Toast;

/// <summary>
/// A one-line message that rises 100 units over one second from its anchor, on unscaled time, and then hides. A
/// new toast replaces the running one. Lives on the toast view object for the whole run.
/// </summary>
public sealed class ToastController : Component
{
    public const float RiseTo = 100f;
    public const float RiseSeconds = 1f;

    public SceneObject? bottomObj { get; set; }

    public SceneObject? topObj { get; set; }

    public SceneObject? centerObj { get; set; }

    public SceneObject? toastObj { get; set; }

    public Label? txtToast { get; set; }

    /// <summary>The text shown last; none before the first toast.</summary>
    public string? LastMessage { get; private set; }

    public bool IsShowing => toastObj is { } toast && toast.ActiveSelf;

    public void ShowToast(string message, float offsetX = 0, float offsetY = 0, ToastPosition position = ToastPosition.Center)
    {
        try
        {
            if (toastObj is not { } toast) return;
            var rect = RectTransform.Of(toast);
            toast.SetActive(false);
            Tweens.Kill(rect);
            if (GetParentObj(position) is { } anchor) toast.Transform.SetParent(anchor.Transform, false);
            rect.AnchoredPosition = new Vector2(offsetX, offsetY);
            if (txtToast is { } text) text.Text = message;
            LastMessage = message;
            toast.SetActive(true);
            rect.DoAnchorPosY(RiseTo, RiseSeconds).SetUpdate(true).SetTarget(rect).OnComplete(() => toast.SetActive(false));
        }
        catch (Exception e)
        {
            // A toast is a courtesy: whatever breaks it must not break its caller.
            EngineLog.Warning("toast not shown: " + e.Message);
        }
    }

    public SceneObject? GetParentObj(ToastPosition position) => position switch
    {
        ToastPosition.Top => topObj,
        ToastPosition.Center => centerObj,
        _ => bottomObj,
    };
}
