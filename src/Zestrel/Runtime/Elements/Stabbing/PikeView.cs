namespace Vornic.Zestrel.Runtime.Elements.Stabbing;

/// <summary>
/// The pike: it is drawn along its y axis, so a flip mirrors the y scale; its long shaft needs its grips out of the
/// simulation for 10 frames, and their return is not tied to the view.
/// </summary>
public class PikeView : StabbingView
{
    protected override int GripPauseFrames => 10;

    protected override bool UsesCancellation => false;

    protected override void Mirror()
    {
        if (rootTransform is null || Presenter is null) return;
        var s = rootTransform.LocalScale;
        var y = MathF.Abs(s.Y);
        rootTransform.LocalScale = s with { Y = FacesRight ? y : -y };
    }
}
