/*
 * Animates one bottom bar tab between its raised and its resting look, and shows or hides its
 * lock. Init puts the tab into the inactive state, after which SetActive records a change in
 * IsActive and SetAnimation plays the tweens for it.
 */
using Engine.Scene;
using Engine.Tweening;
using Engine.UI;
using Microsoft.Xna.Framework;

namespace Panekit.Scenes.BottomBar;

/// <summary>One tab of the bottom bar: the active tab's icon rises and grows and its name shows.</summary>
public class BottomBarNavigatorTabButtonView : Component
{
    public const float AnimationSeconds = 0.3f;

    public SceneObject? lockObj;
    public Button Button = null!;
    public Label TabName = null!;
    public Image TabIcon = null!;

    /// <summary>Whether a locked tab's icon turns grey (the grey-scale material).</summary>
    public bool grayScaleMat;

    public bool IsActive;

    public void Init()
    {
        // Clearing the flag matters for the next call: a SetActive(true) would otherwise equal the
        // current state and be ignored.
        if (IsActive)
        {
            IsActive = false;
            SetAnimation();
        }
        // Hides the name at once, also for a tab that was never active and so plays no animation
        // here.
        TabName.Transform.LocalScale = Vector3.Zero;
    }

    public void SetActive(bool isActive)
    {
        if (isActive == IsActive) return;
        IsActive = isActive;
        SetAnimation();
    }

    public virtual void SetAnimation()
    {
        // Tweens still running from an earlier switch would pull against the new ones. Kill finds
        // them by target, so each tween below has to set the same target that is killed here.
        var icon = TabIcon.RectTransform;
        Tweens.Kill(icon);
        Tweens.Kill(icon.Transform);
        Tweens.Kill(TabName.Transform);
        if (IsActive)
        {
            icon.DoAnchorPosY(-30f, AnimationSeconds).SetEase(Ease.OutBounce).SetUpdate(true).SetTarget(icon);
            icon.Transform.DoScale(1.3f, AnimationSeconds).SetEase(Ease.OutBounce).SetUpdate(true).SetTarget(icon.Transform);
            TabName.Transform.DoScale(1f, AnimationSeconds).SetEase(Ease.OutBack).SetUpdate(true).SetTarget(TabName.Transform);
        }
        else
        {
            icon.DoAnchorPosY(-100f, AnimationSeconds).SetEase(Ease.InBack).SetUpdate(true).SetTarget(icon);
            icon.Transform.DoScale(1f, AnimationSeconds).SetEase(Ease.InBack).SetUpdate(true).SetTarget(icon.Transform);
            TabName.Transform.DoScale(0f, AnimationSeconds).SetEase(Ease.InBack).SetUpdate(true).SetTarget(TabName.Transform);
        }
    }

    /// <summary>
    /// Changes the look only; Button and IsActive stay as they are.
    /// </summary>
    public virtual void ActivateLockButton(bool isActivate)
    {
        lockObj?.SetActive(isActivate);
        if (grayScaleMat) TabIcon.Greyscale = isActivate;
    }
}
