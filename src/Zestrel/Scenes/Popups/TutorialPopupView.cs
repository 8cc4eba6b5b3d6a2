using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>
/// The tutorial popup: a list of entries beside a looping drawing and its text. The screen manager keeps the view
/// for the scene's life, so the entry viewed last is remembered between openings.
/// </summary>
public sealed class TutorialPopupView : BaseView
{
    public TutorialItemAdapter Adapter = null!;

    public Label Description = null!;

    public Button CloseButton = null!;

    /// <summary>Where the drawing plays.</summary>
    public RectTransform PictureRect = null!;

    /// <summary>The popup's panel.</summary>
    public RectTransform Content = null!;

    public SceneObject ViewportRaycastBlocker = null!;

    /// <summary>Plays one drawing per trigger name (the rows' <c>VideoAddress</c>).</summary>
    public Animator Animator = null!;

    public int LastSelectedPresenterId = 1;

    public TutorialItemPresenter? LastSelectedPresenter;

    /// <summary>Starts the drawing named <paramref name="videoAddress"/>; an earlier request not yet taken up is dropped,
    /// so it cannot take over later.</summary>
    public void PlayVideo(string videoAddress)
    {
        if (Animator.Controller is { } controller)
        {
            foreach (var (name, parameter) in controller.Parameters)
            {
                if (parameter.Type == AnimatorParameterType.Trigger) Animator.ResetTrigger(name);
            }
        }
        Animator.SetTrigger(videoAddress);
    }
}
