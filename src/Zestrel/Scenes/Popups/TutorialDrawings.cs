/*
 * Builds all the tutorial drawings once, as sibling groups under one picture, and one animator
 * that switches between them. For each address, Build makes a group and a looping clip, and Draw
 * fills both: Actor places the pictures, while Move, Scale and Turn add curves that find them by
 * path. Each clip then becomes a state with a trigger of the same name. Names are the only link
 * between the parts, so an actor's name and the path in its curves have to match.
 */
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Scenes.SandboxArt;

namespace Vornic.Zestrel.Scenes.Popups;

/// <summary>
/// The tutorial popup's looping drawings: one group of pictures per "Tutorial" row's <c>VideoAddress</c>, played by
/// an animator whose trigger of that name shows the group and loops its moves. Positions are from the picture's
/// centre, in canvas units; the animator runs on real time, so the drawings also move while the game is paused.
/// </summary>
public static class TutorialDrawings
{
    /// <summary>
    /// Each entry names a group, a clip, a state, a trigger and a case in Draw all at once, so it
    /// has to be spelled the same everywhere. An address with no case in Draw would show only the
    /// ground. The first entry is also the default state.
    /// </summary>
    public static readonly string[] Addresses = ["TutSpawn", "TutDrag", "TutPickUp", "TutTeams", "TutFire", "TutPause", "TutResize", "TutUndo"];

    /// <summary>
    /// The height of the ground line. Figures are 170 high and centred at GroundY + 80, which is
    /// -70, so their lower edge is at -155, just inside the ground strip.
    /// </summary>
    private const float GroundY = -150f;

    /// <summary>Builds every drawing under <paramref name="picture"/> and the animator that plays them.</summary>
    public static Animator Build(RectTransform picture)
    {
        var ground = SandboxUi.At(picture, "Ground", new Vector2(0.5f, 0.5f), new Vector2(0, GroundY - 20), new Vector2(900, 40));
        SandboxUi.Picture(ground, SandboxPictures.Panel, new Color(98, 178, 72));
        var clips = new List<AnimationClip>();
        foreach (var address in Addresses)
        {
            var group = SandboxUi.Fill(picture, address);
            // Every clip writes the active flag of all the groups, not just its own: the clip for
            // TutDrag sets TutDrag to 1 and the other seven to 0. If a clip set only its own flag,
            // the group shown before it would stay visible.
            var clip = new AnimationClip(address) { Loop = true };
            // Only the state's own group shows.
            foreach (var other in Addresses) clip.SetCurve(other, typeof(Transform), "active", new FloatCurve((0f, other == address ? 1f : 0f)));
            Draw(address, group, clip);
            clips.Add(clip);
        }
        var controller = new AnimatorController();
        foreach (var clip in clips)
        {
            controller.AddState(clip.Name, clip);
            controller.AddParameter(clip.Name, AnimatorParameterType.Trigger);
            // No source state is given, so a drawing can be chosen from whichever one is playing;
            // the trigger is the only condition.
            controller.AddTransition(new AnimatorTransition(null, clip.Name, 0f, null, new AnimatorCondition(clip.Name, AnimatorConditionMode.If)));
        }
        controller.DefaultState = Addresses[0];
        var animator = picture.SceneObject.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UseUnscaledTime = true;
        return animator;
    }

    /// <summary>
    /// Curve paths start at the picture that carries the animator, hence the group's name in front
    /// of each actor's name. Key times are in seconds, and the cases repeat a final value up to a
    /// late key to hold the end pose before the loop restarts.
    /// </summary>
    private static void Draw(string address, RectTransform group, AnimationClip clip)
    {
        var path = address + "/";
        switch (address)
        {
            // The hand presses the cell at 0.3, travels from 0.5 to 1.4 and presses again at 1.65.
            // The figure stays at scale 0 until 1.7, overshoots to 1.1 and settles at 1, so it
            // seems to come from the second press.
            case "TutSpawn":
                Actor(group, "Cell", "CharacterHumanIcon", new Vector2(-330, 90), 130, framed: true);
                Actor(group, "Figure", "CharacterHumanIcon", new Vector2(120, GroundY + 80), 170);
                Actor(group, "Hand", InterfaceIcons.Hand, new Vector2(-320, 40), 100);
                Move(clip, path + "Hand", (0f, -320, 30), (0.5f, -320, 30), (1.4f, 130, GroundY + 40), (3f, 130, GroundY + 40));
                Scale(clip, path + "Hand", (0f, 1f), (0.3f, 0.85f), (0.45f, 1f), (1.5f, 1f), (1.65f, 0.85f), (1.8f, 1f));
                Scale(clip, path + "Figure", (0f, 0f), (1.7f, 0f), (1.95f, 1.1f), (2.1f, 1f), (3f, 1f));
                Scale(clip, path + "Cell", (0f, 1f), (0.3f, 1.1f), (0.5f, 1f));
                break;
            // Up to 1.8 the hand keeps the same offset from the figure, 10 right and 20 down, so
            // it appears to hold it; both sets of keys must change together. Then the hand moves
            // off while the figure drops, tips to 80 degrees and gets up by 2.9. From 3.2 to 3.6
            // both slide back to their first keys, so the loop restarts without a jump.
            case "TutDrag":
                Actor(group, "Figure", "CharacterSoldierIcon", new Vector2(-200, GroundY + 80), 170);
                Actor(group, "Hand", InterfaceIcons.Hand, new Vector2(-190, GroundY + 60), 100);
                Move(clip, path + "Figure", (0f, -200, GroundY + 80), (0.6f, -200, GroundY + 80), (1.6f, 160, 90), (1.8f, 160, 90), (2.4f, 160, GroundY + 80), (3.2f, 160, GroundY + 80), (3.6f, -200, GroundY + 80));
                Turn(clip, path + "Figure", (0f, 0f), (0.6f, 0f), (1.6f, -35f), (1.8f, -35f), (2.4f, 80f), (2.9f, 0f));
                Move(clip, path + "Hand", (0f, -190, GroundY + 60), (0.6f, -190, GroundY + 60), (1.6f, 170, 70), (1.8f, 170, 70), (2.4f, 330, 120), (3.2f, 330, 120), (3.6f, -190, GroundY + 60));
                break;
            // The hand taps the figure at 0.2 and the action button at 1.45. The knife waits until
            // 1.6, when the second tap is over, and then moves into the figure's reach and turns
            // by 45 degrees. The figure has no curves and stands still.
            case "TutPickUp":
                Actor(group, "Knife", "StabbingKnifeIcon", new Vector2(40, GroundY + 30), 110);
                Actor(group, "Figure", "CharacterHumanIcon", new Vector2(-80, GroundY + 80), 170);
                Actor(group, "Active", "ActionActive", new Vector2(-330, 90), 120, framed: true);
                Actor(group, "Hand", InterfaceIcons.Hand, new Vector2(-70, GroundY + 60), 100);
                Move(clip, path + "Hand", (0f, -70, GroundY + 50), (0.5f, -70, GroundY + 50), (1.3f, -320, 40), (3.2f, -320, 40));
                Scale(clip, path + "Hand", (0f, 1f), (0.2f, 0.85f), (0.35f, 1f), (1.3f, 1f), (1.45f, 0.85f), (1.6f, 1f));
                Move(clip, path + "Knife", (0f, 40, GroundY + 30), (1.6f, 40, GroundY + 30), (2f, -20, GroundY + 80), (3.2f, -20, GroundY + 80));
                Turn(clip, path + "Knife", (0f, 0f), (1.6f, 0f), (2f, 45f), (3.2f, 45f));
                break;
            // Each flag has the same times and x values as its figure, 120 units higher, because
            // it is a separate picture and not a child. The figures stop at -70 and 70 at 1.6, the
            // moment the fight icon starts to grow.
            case "TutTeams":
                Actor(group, "Red", "CharacterHumanIcon", new Vector2(-260, GroundY + 80), 170);
                Actor(group, "Green", "CharacterZombieIcon", new Vector2(260, GroundY + 80), 170);
                Actor(group, "RedFlag", SandboxPictures.Panel, new Vector2(-260, GroundY + 200), 44, tint: Templates.Art.MarkerArt.TeamColors[0]);
                Actor(group, "GreenFlag", SandboxPictures.Panel, new Vector2(260, GroundY + 200), 44, tint: Templates.Art.MarkerArt.TeamColors[2]);
                Actor(group, "Fight", "ActionAutoAttack", new Vector2(0, 60), 120);
                Move(clip, path + "Red", (0f, -260, GroundY + 80), (1.6f, -70, GroundY + 80), (3f, -70, GroundY + 80));
                Move(clip, path + "RedFlag", (0f, -260, GroundY + 200), (1.6f, -70, GroundY + 200), (3f, -70, GroundY + 200));
                Move(clip, path + "Green", (0f, 260, GroundY + 80), (1.6f, 70, GroundY + 80), (3f, 70, GroundY + 80));
                Move(clip, path + "GreenFlag", (0f, 260, GroundY + 200), (1.6f, 70, GroundY + 200), (3f, 70, GroundY + 200));
                Scale(clip, path + "Fight", (0f, 0f), (1.6f, 0f), (1.8f, 1.2f), (2.1f, 0.9f), (2.4f, 1.2f), (3f, 1f));
                break;
            // One bullet picture serves for both shots, at 0.8 and 1.8. Keys 0.01 seconds apart
            // make it vanish on arrival and jump back to the gun almost at once, so the return
            // flight is not seen. The target leans after the first hit at 1.3 and falls after the
            // second at 2.3.
            case "TutFire":
                Actor(group, "Target", "CharacterZombieIcon", new Vector2(280, GroundY + 80), 170);
                Actor(group, "Gun", "FireArmPistolIcon", new Vector2(-240, 10), 150);
                Actor(group, "Aim", "ActionAutoAim", new Vector2(280, GroundY + 90), 110);
                Actor(group, "Bullet", InterfaceIcons.StickKnob, new Vector2(-160, 20), 26);
                Move(clip, path + "Bullet", (0f, -160, 20), (0.8f, -160, 20), (1.3f, 260, GroundY + 110), (1.31f, -160, 20), (1.8f, -160, 20), (2.3f, 260, GroundY + 110), (2.31f, -160, 20), (3f, -160, 20));
                Scale(clip, path + "Bullet", (0f, 0f), (0.79f, 0f), (0.8f, 1f), (1.3f, 1f), (1.31f, 0f), (1.79f, 0f), (1.8f, 1f), (2.3f, 1f), (2.31f, 0f));
                Turn(clip, path + "Gun", (0f, 0f), (0.6f, -18f), (3f, -18f));
                Turn(clip, path + "Target", (0f, 0f), (1.3f, 0f), (1.5f, -20f), (2.3f, -30f), (2.6f, -80f), (3f, -80f));
                break;
            // The figure stands still from 1.2 to 2.6, and the button swells at the start of that
            // stop and shrinks at its end, which ties the halt to the pause.
            case "TutPause":
                Actor(group, "Figure", "CharacterHumanIcon", new Vector2(-260, GroundY + 80), 170);
                Actor(group, "Pause", "PauseButton_Pause", new Vector2(0, 110), 120, framed: true);
                Move(clip, path + "Figure", (0f, -260, GroundY + 80), (1.2f, 0, GroundY + 80), (2.6f, 0, GroundY + 80), (3.4f, 260, GroundY + 80));
                Scale(clip, path + "Pause", (0f, 0.8f), (1.2f, 0.8f), (1.35f, 1.2f), (1.5f, 1f), (2.6f, 1f), (2.7f, 0.8f));
                break;
            // Scaling works from the centre, so the figure has to rise as it grows. At 1.8 its
            // half height goes from 85 to 153, 68 more, and the move lifts it by 70; without that
            // its feet would sink into the ground.
            case "TutResize":
                Actor(group, "Figure", "CharacterStrongmanIcon", new Vector2(0, GroundY + 80), 170);
                Actor(group, "Resize", "ActionResize", new Vector2(-330, 90), 120, framed: true);
                Move(clip, path + "Figure", (0f, 0, GroundY + 80), (0.6f, 0, GroundY + 80), (1.4f, 0, GroundY + 150), (2.2f, 0, GroundY + 150), (3f, 0, GroundY + 80));
                Scale(clip, path + "Figure", (0f, 1f), (0.6f, 1f), (1.4f, 1.8f), (2.2f, 1.8f), (3f, 1f));
                Scale(clip, path + "Resize", (0f, 1f), (0.3f, 1.15f), (0.6f, 1f));
                break;
            // The crates appear one by one at -180, 0 and 180. The undo button swells at 2.1 and
            // 2.9, and each time the newest remaining crate disappears: Crate2 first, then Crate1.
            // Crate0 stays to the end.
            case "TutUndo":
                for (var i = 0; i < 3; i++) Actor(group, "Crate" + i, "ToolsCrateIcon", new Vector2(-180 + i * 180, GroundY + 60), 130);
                Actor(group, "Undo", InterfaceIcons.Undo, new Vector2(330, 90), 110, framed: true);
                Scale(clip, path + "Crate0", (0f, 0f), (0.2f, 1f), (3.6f, 1f));
                Scale(clip, path + "Crate1", (0f, 0f), (0.6f, 0f), (0.8f, 1f), (2.9f, 1f), (3f, 0f), (3.6f, 0f));
                Scale(clip, path + "Crate2", (0f, 0f), (1.0f, 0f), (1.2f, 1f), (2.1f, 1f), (2.2f, 0f), (3.6f, 0f));
                Scale(clip, path + "Undo", (0f, 1f), (2.0f, 1f), (2.1f, 1.25f), (2.3f, 1f), (2.8f, 1f), (2.9f, 1.25f), (3.1f, 1f));
                break;
        }
    }

    /// <summary>
    /// Anchor and pivot are both the centre, so position is the picture's middle. A framed actor
    /// gets the panel on its outer rectangle and the picture on a child inset by 12% of the size,
    /// 15.6 for a size of 130; curves address the outer one, so frame and picture move together.
    /// Without a tint the picture keeps its own colours.
    /// </summary>
    private static void Actor(RectTransform group, string name, string picture, Vector2 position, float size, bool framed = false, Color? tint = null)
    {
        var rect = SandboxUi.At(group, name, new Vector2(0.5f, 0.5f), position, new Vector2(size, size), new Vector2(0.5f, 0.5f));
        if (framed) SandboxUi.Picture(rect, SandboxPictures.Panel, SandboxUi.CellColor);
        var image = SandboxUi.Picture(framed ? SandboxUi.Fill(rect, "Picture", size * 0.12f) : rect, picture, tint ?? Color.White);
        image.PreserveAspect = true;
    }

    /// <summary>
    /// A curve holds one number over time, so x and y need one each; both take their times from the
    /// same keys and so stay in step. The values are positions within the group, not offsets from
    /// where Actor put the picture.
    /// </summary>
    private static void Move(AnimationClip clip, string path, params (float Time, float X, float Y)[] keys)
    {
        clip.SetCurve(path, typeof(Transform), "localPosition.x", new FloatCurve(keys.Select(k => (k.Time, k.X)).ToArray()));
        clip.SetCurve(path, typeof(Transform), "localPosition.y", new FloatCurve(keys.Select(k => (k.Time, k.Y)).ToArray()));
    }

    /// <summary>
    /// The same keys drive x and y, so the picture keeps its proportions. Values multiply the size
    /// given to Actor, and 0 is how the drawings hide a picture.
    /// </summary>
    private static void Scale(AnimationClip clip, string path, params (float Time, float Value)[] keys)
    {
        var curve = keys.ToArray();
        clip.SetCurve(path, typeof(Transform), "localScale.x", new FloatCurve(curve));
        clip.SetCurve(path, typeof(Transform), "localScale.y", new FloatCurve(curve));
    }

    /// <summary>
    /// Turns about the z axis only, which keeps the picture flat on the canvas.
    /// </summary>
    private static void Turn(AnimationClip clip, string path, params (float Time, float Degrees)[] keys) =>
        clip.SetCurve(path, typeof(Transform), "localEulerAngles.z", new FloatCurve(keys));
}
