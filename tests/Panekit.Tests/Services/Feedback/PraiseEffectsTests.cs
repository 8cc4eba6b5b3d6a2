/*
 * Checks the word effects that pop up near a target: where they appear, how they turn and rise,
 * and when they return to the pool. The constructor registers the assets, then creates the pool
 * manager and the service, and places the target at (3, 4, 0), on which the position ranges below
 * rest. Tests spawn effects, tick the runtime and count instances through the templates that the
 * keys name.
 */
using Engine.Scene;
using Engine.UI;
using Keelstone.AssetLibrary;
using Keelstone.Utilities.ObjectPool;
using Microsoft.Xna.Framework;
using Panekit.Services.Feedback.Effects;
using Panekit.Utils;

namespace Panekit.Tests.Services.Feedback;

[Collection("Engine")]
public sealed class PraiseEffectsTests : IDisposable
{
    private readonly TestRuntime _runtime = new();
    private readonly PanekitVFXSpawnService _effects;
    private readonly SceneObject _target;

    public PraiseEffectsTests()
    {
        PanekitAssets.Register(_runtime.Runtime);
        var assets = new GameAssets();
        _ = new ObjectPoolManager(assets);
        _effects = new PanekitVFXSpawnService(assets);
        _target = new SceneObject("Target");
        _target.Transform.Position = new Vector3(3f, 4f, 0f);
    }

    public void Dispose() => _runtime.Dispose();

    private ObjectTemplate Template(string key) => _runtime.Runtime.Templates.Get(key);

    private List<SceneObject> Spawned(IEnumerable<string> keys) => keys.SelectMany(k => Template(k).GetSpawned()).ToList();

    /// <summary>
    /// Angle about Z as a signed value, above -180 and up to 180, so 350 reads as -10 and can be
    /// compared with a range around zero.
    /// </summary>
    private static float Turn(SceneObject effect)
    {
        var z = EulerMath.Wrap360(effect.Transform.EulerAngles.Z);
        return z > 180f ? z - 360f : z;
    }

    [Fact]
    public void Combos_show_each_of_x2_x3_and_x4_near_the_target_float_up_and_go_back_to_the_pool_after_two_seconds_of_game_time()
    {
        // Paused, so the effects stand where they appeared until play resumes.
        _runtime.Runtime.Clock.TimeScale = 0f;
        // Thirty spawns make a missing key unlikely: with even picks among three, about 1 run in
        // 64,000 would leave one out.
        for (var i = 0; i < 30; i++) _effects.SpawnComboVFX(_target.Transform);
        _runtime.Tick();

        Assert.All(_effects.ListComboVFX, k => Assert.True(Template(k).CountSpawned() > 0, k + " never shown"));
        var shown = Spawned(_effects.ListComboVFX);
        Assert.Equal(30, shown.Count);
        var starts = shown.ToDictionary(e => e, e => e.Transform.Position);
        Assert.All(starts.Values, p =>
        {
            // Relative to the target: up to 1 to either side, 0 to 2 above, and Z fixed at -1.
            Assert.InRange(p.X, 2f, 4f);
            Assert.InRange(p.Y, 4f, 6f);
            Assert.Equal(-1f, p.Z);
        });
        Assert.All(shown, e => Assert.InRange(Turn(e), -50.01f, 49.01f));
        Assert.True(shown.Select(e => Math.Round(Turn(e))).Distinct().Count() > 1, "every effect got the same turn");

        _runtime.TickSeconds(3);
        Assert.Equal(starts.Values, shown.Select(e => e.Transform.Position));

        _runtime.Runtime.Clock.TimeScale = 1f;
        // 1.05 s ends the rise of 1 unit but not the two-second life; one more second makes 2.05 s
        // and ends that too.
        _runtime.TickSeconds(1.05);
        Assert.All(shown, e => Assert.Equal(starts[e].Y + 1f, e.Transform.Position.Y, 3));
        Assert.Equal(30, Spawned(_effects.ListComboVFX).Count);
        _runtime.TickSeconds(1);
        Assert.Empty(Spawned(_effects.ListComboVFX));
        Assert.Equal(30, _effects.ListComboVFX.Sum(k => Template(k).CountPooled()));
    }

    [Fact]
    public void Without_rotation_and_float_an_effect_stays_upright_where_it_appeared()
    {
        _effects.SpawnVFX(_target.Transform, ["youregood"], randomRotate: false, isFloat: false);
        _runtime.Tick();
        var effect = Assert.Single(Template("youregood").GetSpawned());
        var start = effect.Transform.Position;

        // Longer than the rise takes and shorter than the effect's life, so any float would show.
        _runtime.TickSeconds(1.5);

        Assert.Equal(start, effect.Transform.Position);
        Assert.Equal(Quaternion.Identity, effect.Transform.Rotation);
    }

    [Fact]
    public void Every_effect_key_is_a_readable_word_in_the_catalogue()
    {
        _effects.SpawnEncourageVFX(_target.Transform);
        _runtime.Tick();

        var texts = _effects.ListEncourageVFX.Concat(_effects.ListComboVFX)
            .Select(k => Template(k).Instantiate(Vector3.Zero, Quaternion.Identity).GetComponent<WorldText>()?.Text);
        Assert.Equal(["Amazing!", "Perfect!", "Too hot!", "You're good!", "x2", "x3", "x4"], texts);
        // The copies instantiated directly above do not count as spawned; only the one from the
        // service does.
        Assert.Single(Spawned(_effects.ListEncourageVFX));
    }
}
