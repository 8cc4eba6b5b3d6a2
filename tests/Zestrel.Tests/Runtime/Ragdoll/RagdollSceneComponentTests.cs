/*
 * Checks scene components around the ragdoll: a moving platform, a grabbing hand, the removal of a
 * dead player and a switch. The tests are independent; each opens its own runtime, calls the
 * component's input or event method by hand where it has one, and ticks to let time or physics
 * act.
 */
using Engine.Physics;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Ragdoll;
using Vornic.Zestrel.Templates;

namespace Vornic.Zestrel.Tests.Runtime.Ragdoll;

/// <summary>
/// Expected positions and delays count ticks of 1/60 s.
/// </summary>
[Collection("Engine")]
public sealed class RagdollSceneComponentTests
{
    /// <summary>
    /// At speed 6 a tick moves 0.1 m, so the platform is halfway after 5 ticks, at its target after
    /// 10 and, turning without a pause, halfway back after 15.
    /// </summary>
    [Fact]
    public void A_platform_goes_to_its_target_and_back_at_its_speed()
    {
        using var t = new SandboxRuntime();
        var platform = new SceneObject("Platform").AddComponent<MovingPlatform>();
        platform.targetPosition = new Vector3(1f, 0f, 0f);
        platform.speed = 6f;

        t.Tick(5);
        Assert.Equal(0.5f, platform.Transform.Position.X, 3);
        t.Tick(5);
        Assert.Equal(1f, platform.Transform.Position.X, 3);
        t.Tick(5);
        Assert.Equal(0.5f, platform.Transform.Position.X, 3);
    }

    [Fact]
    public void A_grabbing_limb_holds_what_it_touches_heavier_and_lets_go_with_its_own_gravity_back()
    {
        using var t = new SandboxRuntime();
        var fixture = new RagdollFixture();
        // The hand's lower edge is 0.9 m above the crate's top, a fall of over 0.4 s, so the first
        // 5 ticks end in the air.
        var hand = fixture.Limb("Hand", new Vector2(0f, 2f), new Vector2(0.2f, 0.2f));
        fixture.AddCreature();
        var grab = hand.AddComponent<Grab>();
        grab.grabLayer = 1 << GameLayers.EntityLayer;
        grab.useNewInputSystem = true;
        var crate = new SceneObject("Crate");
        crate.Transform.Position = new Vector3(0f, 0.5f, 0f);
        crate.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Static;
        crate.AddComponent<BoxCollider2D>().Size = new Vector2(2f, 1f);
        fixture.Activate();

        // Never grabbing: the limb keeps falling with its own gravity.
        t.Tick(5);
        Assert.Equal(1f, hand.rigidbody!.GravityScale);
        // Grabbing starts before anything is touched; the joint appears only when the hand lands,
        // within the 60 ticks that follow.
        grab.OnGrab(started: true, canceled: false);
        t.Tick(60);
        Assert.IsType<HingeJoint2D>(grab.Joint);
        Assert.Same(crate.GetComponent<Rigidbody2D>(), grab.Joint!.ConnectedBody);
        Assert.Equal(Grab.GrabbingGravityScale, hand.rigidbody.GravityScale);

        grab.OnGrab(started: false, canceled: true);
        t.Tick(2);
        Assert.Null(grab.Joint);
        // Letting go removes the joint and gives back the limb's own scale of 1, not the grabbing
        // one.
        Assert.Equal(1f, hand.rigidbody.GravityScale);
    }

    [Fact]
    public void A_dead_player_is_removed_two_seconds_later_and_what_it_held_stays()
    {
        using var t = new SandboxRuntime();
        t.Spawn(ZestrelTemplates.MapClassic, Vector2.Zero);
        var player = t.Spawn(ZestrelTemplates.CharacterHuman, new Vector2(0f, 0.05f));
        // Placed right at the hand's position, so that it is within reach when OnInteract looks
        // for something to pick up.
        var knife = t.Spawn("StabbingKnife", player.GetComponent<CharacterView>()!.interact!.Transform.Position2D);
        t.Tick(3);
        var hand = player.GetComponent<CharacterView>()!.interact!;
        hand.OnInteract();
        Assert.Same(knife, hand.currentInteractable);
        var respawn = new SceneObject("Respawn").AddComponent<PlayerInputRespawn>();

        respawn.OnPlayerDeath(player);
        // One second after the death the player must still exist; 130 ticks, about 2.17 s, are
        // past the two seconds.
        t.Tick(60);
        Assert.False(player.IsDestroyed);
        t.Tick(70);

        Assert.True(player.IsDestroyed);
        Assert.False(knife.IsDestroyed);
        // The knife is an ordinary moving body again, so it can fall instead of hanging where the
        // hand was.
        Assert.False(knife.GetComponent<Rigidbody2D>()!.IsKinematic);
    }

    /// <summary>
    /// The switch starts off and changes within the call itself, so no tick is needed.
    /// </summary>
    [Fact]
    public void The_switch_toggles_on_its_action()
    {
        using var t = new SandboxRuntime();
        var switcher = new SceneObject("Switcher").AddComponent<RagdollSwitcher>();
        switcher.OnSwitch();
        Assert.True(switcher.Switched);
        switcher.OnSwitch();
        Assert.False(switcher.Switched);
    }
}
