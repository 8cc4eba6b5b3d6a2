/*
 * Checks how a tool prop loses health when something strikes it, how its sprite follows the health
 * that is left, and what it does to the health of the thing that struck it. The constructor builds
 * an editor world without gravity and registers a hand-made template, which Prop spawns through
 * the ToolsManager. Ball and Hit supply measured collisions, and Service adds a damage service
 * whose deaths gather in _deaths. The last test instead drops the props of the packaged table in a
 * separate ItemsWorld, with the gravity that world has.
 */
using Engine.Audio;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Keelstone.AssetLibrary;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Tools;
using Vornic.Zestrel.Runtime.Managers;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Runtime.Ragdoll.Damage;
using Vornic.Zestrel.Templates.Art;
using Vornic.Zestrel.Tests.Runtime.Managers;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Tools;

[Collection("Engine")]
public sealed class PropTests : IDisposable
{
    private const string Template = "TestPropBox";
    private const string BreakSound = "sfx_test_break";
    /// <summary>
    /// Ordered from intact to worst. The joined list becomes the record's Description, so a
    /// sprite's position here decides the health at which it shows.
    /// </summary>
    private static readonly string[] Looks = ["Box_0", "Box_1", "Box_2"];

    private readonly EditorWorld _w = new();
    /// <summary>
    /// Filled only by the listener that Service adds, so it stays empty in a case that never calls
    /// Service, whatever becomes of the creature.
    /// </summary>
    private readonly List<(SceneObject Dead, SceneObject? Hitter)> _deaths = new();

    public PropTests()
    {
        // Without gravity, only what a test sends at the prop touches it.
        _w.World.Sandbox.Physics.Gravity = Vector2.Zero;
        var assets = _w.World.Sandbox.Runtime.Services.Assets;
        // Picture names each sprite after its key, which lets the tests compare Sprite.Name with
        // the entries of Looks.
        foreach (var key in Looks) assets.RegisterGeneratedSprite(key, () => Picture(key));
        _w.World.RegisterTemplate(Template, root =>
        {
            var renderer = root.AddComponent<SpriteRenderer>();
            // Heavier than the ball of 2 the tests throw, so the lighter mass, and with it the
            // cost of a hit, is the ball's.
            root.AddComponent<Rigidbody2D>().Mass = 5f;
            var collider = root.AddComponent<BoxCollider2D>();
            collider.Size = Vector2.One;
            var view = root.AddComponent<ToolsView>();
            view.spriteRenderer = renderer;
            view.propCollider = collider;
            // The pieces start inactive, so finding them active later shows that the prop broke.
            for (var i = 0; i < 2; i++)
            {
                var piece = new SceneObject($"Piece{i}");
                piece.Transform.SetParent(root.Transform, false);
                piece.SetActive(false);
                view.fragments.Add(piece);
            }
        });
    }

    public void Dispose() => _w.Dispose();

    private static Sprite Picture(string key) => new(key, new Texture(key, 2, 2, [Color.White, Color.White, Color.White, Color.White]));

    private ToolsPresenter Prop() => _w.Spawn(() => _w.Container.Resolve<ToolsManager>().CreateElement(new ToolsModel
    {
        Record = new() { Id = "ToolsBox", Name = "Box", Type = "Tools", PrefabName = Template, Description = string.Join("|", Looks), ActiveSound = BreakSound },
    }));

    private HealthSystem Service()
    {
        var o = new SceneObject("HealthSystem") { Tag = HealthSystem.HealthSystemTag };
        var service = o.AddComponent<HealthSystem>();
        service.OnDeath.AddListener((dead, hitter) => _deaths.Add((dead, hitter)));
        return service;
    }

    private static SceneObject Ball(float mass)
    {
        var o = new SceneObject("Ball");
        // Parked far to the left, where it cannot touch the prop before Hit brings it in.
        o.Transform.Position = new Vector3(-20f, 0f, 0f);
        o.AddComponent<Rigidbody2D>().Mass = mass;
        o.AddComponent<CircleCollider2D>().Radius = 0.2f;
        return o;
    }

    /// <summary>Sends the ball at the still prop from its left; stops once the prop's health moved, or after a second.</summary>
    private void Hit(ToolsView prop, SceneObject ball)
    {
        var propBody = prop.GetComponent<Rigidbody2D>()!;
        // A broken prop is no longer simulated and is left where it broke. A whole one goes back
        // to the origin at rest, so that each hit meets it in the same pose.
        if (propBody.Simulated)
        {
            propBody.Position = Vector2.Zero;
            propBody.Velocity = Vector2.Zero;
            propBody.AngularVelocity = 0f;
            propBody.Rotation = 0f;
        }
        var body = ball.GetComponent<Rigidbody2D>()!;
        // The prop's left side is at -0.5 and the ball's radius is 0.2, so the ball has 0.8 to
        // cover; at speed 8 that takes about a tenth of a second, well inside the 60 frames
        // allowed.
        body.Position = new Vector2(-1.5f, 0f);
        body.Velocity = new Vector2(8f, 0f);
        var before = prop.health;
        for (var i = 0; i < 60 && prop.health == before; i++) _w.Tick();
        // The ball is still beside the prop during these frames, so a contact that cost health
        // twice would show in the totals the tests compare.
        _w.Tick(2);
        body.Position = new Vector2(-20f, 0f);
        body.Velocity = Vector2.Zero;
        _w.Tick();
    }

    [Fact]
    public void Each_hit_takes_the_lighter_mass_and_the_look_follows_until_the_prop_breaks_and_takes_no_more()
    {
        var view = Prop().View!;
        var ball = Ball(mass: 2f);
        var seen = new List<(float Health, string? Look)>();
        // Five hits of 2 use up the starting health of 10; the sixth shows that a broken prop's
        // health stays at 0.
        for (var i = 0; i < 6; i++)
        {
            Hit(view, ball);
            seen.Add((view.health, view.spriteRenderer!.Sprite?.Name));
        }

        // The prop weighs 5, the ball 2: each hit costs 2; 0.8 is intact, 0.6 and 0.4 damaged, 0.2 badly damaged.
        Assert.Equal([(8f, "Box_0"), (6f, "Box_1"), (4f, "Box_1"), (2f, "Box_2"), (0f, null), (0f, null)], seen);
        Assert.True(view.IsBroken);
        Assert.False(view.propCollider!.Enabled);
        Assert.All(view.fragments, f => Assert.True(f.ActiveSelf));
        // A broken prop stays where it broke and its sound played once, for the hit that broke it.
        Assert.False(view.GetComponent<Rigidbody2D>()!.Simulated);
        Assert.Equal([BreakSound], _w.Audio.Played);
    }

    /// <summary>
    /// With a maximum of 100 the health reads as a percentage: 66 is still the first look and 65.9
    /// the second, 33 still the second and 32.9 the third. Even 0.1 keeps the prop whole; only zero
    /// or less breaks it.
    /// </summary>
    [Theory]
    [InlineData(66f, "Box_0")]
    [InlineData(65.9f, "Box_1")]
    [InlineData(33f, "Box_1")]
    [InlineData(32.9f, "Box_2")]
    [InlineData(0.1f, "Box_2")]
    [InlineData(0f, null)]
    [InlineData(-3f, null)]
    public async Task The_look_is_chosen_by_the_health_ratio_with_the_bounds_on_the_better_side(float health, string? look)
    {
        var view = Prop().View!;
        view.maxHealth = 100f;
        await view.UpdateStage(health);

        Assert.Equal(look, view.spriteRenderer!.Sprite?.Name);
        Assert.Equal(look != null, view.propCollider!.Enabled);
        Assert.All(view.fragments, f => Assert.Equal(look == null, f.ActiveSelf));
    }

    [Fact]
    public async Task A_view_without_a_prop_presenter_keeps_its_look()
    {
        // The view is added by hand, not through the manager, so no presenter stands behind it.
        var o = new SceneObject("Loose");
        var renderer = o.AddComponent<SpriteRenderer>();
        var own = Picture("own");
        renderer.Sprite = own;
        var view = o.AddComponent<ToolsView>();
        view.spriteRenderer = renderer;
        view.propCollider = o.AddComponent<BoxCollider2D>();

        // Zero health would break a prop that has its presenter, so the unchanged sprite and
        // collider show that the view did nothing here.
        await view.UpdateStage(0f);

        Assert.Same(own, renderer.Sprite);
        Assert.True(view.propCollider.Enabled);
        Assert.Empty(_w.Audio.Played);
    }

    /// <summary>
    /// What the thrown ball is besides a body with health: a live ragdoll, one already marked dead,
    /// or no ragdoll at all.
    /// </summary>
    public enum Struck
    {
        Living,
        Dead,
        WithoutRagdoll,
    }

    /// <summary>
    /// A hit on an object carrying health takes the same mass from it, never below nothing; a living ragdoll brought to
    /// nothing dies of the prop, through the damage service when there is one.
    /// </summary>
    [Theory]
    [InlineData(100f, Struck.Living, true, 98f, false)]
    [InlineData(1f, Struck.Living, true, 0f, true)]
    [InlineData(2f, Struck.Living, true, 0f, true)]
    [InlineData(1f, Struck.Dead, true, 0f, false)]
    [InlineData(1f, Struck.WithoutRagdoll, true, 0f, false)]
    [InlineData(1f, Struck.Living, false, 0f, false)]
    public void A_hit_takes_from_the_health_the_struck_object_carries(float start, Struck struck, bool service, float expected, bool dies)
    {
        if (service) Service();
        var view = Prop().View!;
        var ball = Ball(mass: 2f);
        var health = ball.AddComponent<Health>();
        // Only the maximum is set, and the expected values count down from it: 100 - 2 leaves 98,
        // while 1 - 2 stops at 0.
        health.maxHealth = start;
        var creature = struck == Struck.WithoutRagdoll ? null : ball.AddComponent<RagdollCreature>();
        _w.Tick();
        // Marked dead while its health is still 1, so the hit does bring it to zero, yet no second
        // death may be reported.
        if (struck == Struck.Dead) creature!.isDead = true;

        Hit(view, ball);

        // The prop pays its own 2 out of 10 in each case, whatever the ball carries.
        Assert.Equal(8f, view.health);
        Assert.Equal(expected, health.health);
        if (dies)
        {
            var (dead, hitter) = Assert.Single(_deaths);
            Assert.Same(ball, dead);
            Assert.Same(view.SceneObject, hitter);
        }
        else
        {
            Assert.Empty(_deaths);
        }
        // Without the service, a living creature at zero health is expected not to be marked dead,
        // as the last case shows.
        if (creature != null) Assert.Equal(dies || struck == Struck.Dead, creature.isDead);
    }

    /// <summary>
    /// One case for each row of type Tools, so a row added to the table is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> PropRows() => new(ItemsWorld.Rows.Values.Where(r => r.Type == "Tools").Select(r => r.Id));

    /// <summary>Every prop of the table, dropped and lifted again as a drag does, shows its three looks in turn and breaks.</summary>
    [Theory]
    [MemberData(nameof(PropRows))]
    public void Every_prop_wears_down_through_its_looks_and_breaks_with_its_sound(string id)
    {
        using var items = new ItemsWorld();
        var row = ItemsWorld.Rows[id];
        var view = items.Prop(id, new Vector2(0f, 1.2f)).View!;
        var body = view.GetComponent<Rigidbody2D>()!;
        var looks = new List<string>();
        for (var drop = 0; drop < 12 && !view.IsBroken; drop++)
        {
            // Each drop starts from the same height, upright and at rest, so speed or spin left
            // from the last landing does not add to the next.
            body.Position = new Vector2(0f, 1.2f);
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
            body.Rotation = 0f;
            var before = view.health;
            for (var i = 0; i < 90 && view.health == before; i++) items.Tick();
            items.Tick(2);
            // The look is read once per drop and kept only when it changed. A drop that cost two
            // stages at once would leave a look out and fail the comparison with the row's
            // Description; the missing sprite of a broken prop is not recorded.
            if (view.spriteRenderer!.Sprite is { } look && (looks.Count == 0 || looks[^1] != look.Name)) looks.Add(look.Name);
        }

        Assert.True(view.IsBroken, $"{id} is whole at health {view.health}");
        Assert.Equal(row.Description.Split('|'), looks);
        Assert.Equal(PropArt.FragmentCount, view.fragments.Count(f => f.ActiveSelf));
        Assert.Equal([row.ActiveSound], items.Audio.Played);
        var clip = items.Editor.Container.Resolve<IGameAssets>().ForceLoadAsset<AudioClip>(row.ActiveSound);
        Assert.InRange(clip.Length, 0.3f, 2f);
    }
}
