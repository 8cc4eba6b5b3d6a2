using Engine.Scene;
using Engine.UI;
using Keelstone.UIModule.MVP;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Scenes.SandboxArt;
using static Vornic.Zestrel.Scenes.SandboxArt.SandboxUi;

namespace Vornic.Zestrel.Scenes.ManualControl;

/// <summary>
/// The manual control screen's layout: the joystick at the bottom left, jump, interact and attack at the bottom
/// right, the way back at the top right, and a line naming the keys. Only the controls catch the pointer, so the play
/// field stays in view between them; the bottom strip stays free for the banner.
/// </summary>
public static class ManualControlTemplate
{
    public static ObjectTemplate Screen { get; } = new(ManualControlPresenter.AssetKey, Build);

    private static void Build(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        var view = root.AddComponent<ManualControlView>();

        var stick = At(rect, MoveStick.DefaultName, new Vector2(0, 0), new Vector2(70, BannerMargin + 20), new Vector2(300, 300));
        Picture(stick, InterfaceIcons.StickBase, Color.White, raycast: true);
        var knob = At(stick, "Knob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130, 130), new Vector2(0.5f, 0.5f));
        Picture(knob, InterfaceIcons.StickKnob, Color.White);
        view.Joystick = stick.SceneObject.AddComponent<MoveStick>();
        view.Joystick.Knob = knob;

        view.JumpButton = IconButton(At(rect, "JumpButton", new Vector2(1, 0), new Vector2(-70, BannerMargin + 20), new Vector2(170, 170)), InterfaceIcons.Jump, ButtonColor);
        view.ActiveButton = IconButton(At(rect, "ActiveButton", new Vector2(1, 0), new Vector2(-270, BannerMargin + 20), new Vector2(150, 150)), InterfaceIcons.Interact, ButtonColor);
        var attack = At(rect, "AttackButton", new Vector2(1, 0), new Vector2(-90, BannerMargin + 220), new Vector2(150, 150));
        var attackBackground = Panel(attack, Stop);
        Picture(Fill(attack, "Icon", 28f), InterfaceIcons.Attack, Color.White).PreserveAspect = true;
        attackBackground.RaycastTarget = true;
        view.AttackButton = attack.SceneObject.AddComponent<EventTrigger>();

        view.CloseButton = IconButton(At(rect, "CloseButton", new Vector2(1, 1), new Vector2(-24, -24), new Vector2(110, 110)), InterfaceIcons.Close, Stop);
        var keys = At(rect, "Keys", new Vector2(0.5f, 0), new Vector2(0, BannerMargin + 10), new Vector2(1000, 44), new Vector2(0.5f, 0));
        Text(keys, "A / D or arrows: walk    Space: jump    E: pick up or drop    F: attack", 28, Muted, bold: false);
        ViewTransitions.AddFade(root, 0.2, 0.2);
    }
}
