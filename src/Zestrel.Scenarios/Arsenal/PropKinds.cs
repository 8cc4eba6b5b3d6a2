using Engine.Physics;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Blueprints;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Managers;

namespace Vornic.Zestrel.Scenarios.Arsenal;

/// <summary>
/// The props. Each is dropped where the editor spawns it, then lifted and let go again, as a drag does, until it
/// breaks: every landing takes its own mass from its health, its look follows the health through its three stage
/// sprites, and at none its fragments fly and its break sound plays.
/// </summary>
public sealed class PropKinds : IArsenalFamily
{
    /// <summary>How high above the ground a lift lets the prop go.</summary>
    public const float LiftHeight = 1.2f;

    /// <summary>Frames a landing may take before the prop is lifted again.</summary>
    public const int LandingFrames = 90;

    public const int MaxDrops = 20;

    public string ItemType => "Tools";

    public int Order => 30;

    public float SlotWidth => 2.2f;

    public async Task<ArsenalResult> Act(ArsenalStage stage, ArsenalSlot slot)
    {
        if (!stage.HasTemplate(slot.Row.PrefabName)) return ArsenalResult.Nothing($"no template {slot.Row.PrefabName}");
        var x = slot.At(slot.Width / 2f);
        var prop = await Spawn(stage, slot.Row, new Vector3(x, LiftHeight, 0f));
        if (prop.View is not { } view) return ArsenalResult.Nothing("no view");

        var steps = new List<string> { $"{view.health:0.#}" };
        var drops = 0;
        while (!view.IsBroken && drops < MaxDrops && !stage.PastDeadline)
        {
            if (drops > 0) Lift(view, x);
            drops++;
            var before = view.health;
            var until = stage.Frame + LandingFrames;
            await stage.WaitUntil(() => view.health < before || stage.Frame >= until);
            await stage.Frames(2);
            steps.Add(view.IsBroken ? $"{MathF.Max(view.health, 0f):0.#} broken" : $"{view.health:0.#} {view.spriteRenderer?.Sprite?.Name ?? "no look"}");
        }
        if (!view.IsBroken) return ArsenalResult.Nothing($"still whole after {drops} drops: {string.Join(" -> ", steps)}");
        var flying = view.fragments.Count(f => f is { IsDestroyed: false, ActiveSelf: true });
        return ArsenalResult.Did($"dropped {drops} times, health {string.Join(" -> ", steps)}; {flying} fragments, sound {slot.Row.ActiveSound}");
    }

    /// <summary>The editor's spawn of a prop: created from its row, linked once its view exists, put on the undo stack.</summary>
    public static async Task<ToolsPresenter> Spawn(ArsenalStage stage, IGEItemRecord row, Vector3 at)
    {
        var presenter = stage.Resolve<ToolsManager>().CreateElement(new ToolsModel { Record = row, StartPosition = at });
        await EditorActions.FinishSpawn(stage.Editor, row, presenter, () => presenter.View);
        return presenter;
    }

    // A drag that picks the prop up and lets it go upright above where it lay.
    private static void Lift(ToolsView view, float x)
    {
        if (view.GetComponent<Rigidbody2D>() is not { } body) return;
        body.Position = new Vector2(x, LiftHeight);
        body.Rotation = 0f;
        body.Velocity = Vector2.Zero;
        body.AngularVelocity = 0f;
    }
}
