/*
 * Checks how clothes are put on, replaced, refused and removed in an ItemsWorld. Most tests spawn
 * a human and a clothe, let both settle, then drag the piece to the matching body place while some
 * object counts as held; contact during the drag leads to wearing. Others call Wear directly, to
 * reach cases that a drag would not set up reliably. Results are read from both sides: the
 * clothe's parent, body and collider, and the place's current clothe and painted skins.
 */
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Character;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Runtime.Models;

namespace Vornic.Zestrel.Tests.Runtime.Elements.Clothe;

[Collection("Engine")]
public sealed class ClotheTests : IDisposable
{
    /// <summary>
    /// These ids must match the packaged rows, since they serve both to spawn a clothe and to pick
    /// its expectation in the test over the whole table.
    /// </summary>
    private const string Helmet = "ClothesHelmet";
    private const string Vest = "ClothesVest";
    private const string Trousers = "ClothesTrousers";
    private const string Boots = "ClothesBoots";
    private const string Cape = "ClothesCape";

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the clothes or the held
    /// object of another.
    /// </summary>
    private readonly ItemsWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static BodyPath Place(CharacterPresenter c, BodyPathType kind) => ItemsWorld.Place(c, kind);

    /// <summary>Drags <paramref name="clothe"/> (a pair by its first boot) onto its place on <paramref name="wearer"/>, holding <paramref name="held"/>.</summary>
    private void DragOn(ClothePresenter clothe, CharacterPresenter wearer, SceneObject? held)
    {
        var view = clothe.View!;
        // A pair is dragged by one boot, because the boots are separate pieces with bodies of
        // their own.
        var piece = view is BootsView boots ? boots.listBoots[0].SceneObject : view.SceneObject;
        var place = Place(wearer, view.bodyPathType);
        // The target is read anew in each frame, so the pull follows a wearer who sways or is
        // pushed. It ends as soon as the clothe is worn, or when the drag runs out of frames.
        _w.Drag(piece, () => place.Transform.Position2D, () => clothe.isWearing, held);
        _w.Tick();
    }

    /// <summary>
    /// A part counts as painted while its skin object is active. Inactive children are searched
    /// too, and parts without a skin object drop out in the pattern.
    /// </summary>
    private static List<SpriteRenderer> Painted(CharacterPresenter c) =>
        c.View!.SceneObject.GetComponentsInChildren<BodyPath>(includeInactive: true)
            .Where(p => p.skinObject is { ActiveSelf: true })
            .Select(p => p.skinObject!.GetComponent<SpriteRenderer>()!).ToList();

    /// <summary>
    /// What the player holds while the helmet is pulled to the head. The helmet is the pulled piece
    /// in each case, so holding and touching are tested apart from each other.
    /// </summary>
    public enum Hold
    {
        Nothing,
        TheHelmet,
        AnotherHelmet,
        AVest,
        AProp,
    }

    /// <summary>A head piece meeting the head is worn only while the player holds a head piece, any head piece.</summary>
    [Theory]
    [InlineData(Hold.TheHelmet, true)]
    [InlineData(Hold.AnotherHelmet, true)]
    [InlineData(Hold.Nothing, false)]
    [InlineData(Hold.AVest, false)]
    [InlineData(Hold.AProp, false)]
    public void A_helmet_touching_the_head_is_worn_while_a_head_piece_is_held(Hold hold, bool worn)
    {
        var wearer = _w.Human(1.8f);
        var helmet = _w.Clothe(Helmet, new Vector2(0.4f, 0.4f));
        // The extra pieces lie metres away from the wearer at 1.8, so they matter as the held
        // object and not through contact.
        SceneObject? held = hold switch
        {
            Hold.TheHelmet => helmet.View!.SceneObject,
            Hold.AnotherHelmet => _w.Clothe(Helmet, new Vector2(-4f, 0.4f)).View!.SceneObject,
            Hold.AVest => _w.Clothe(Vest, new Vector2(-4f, 0.4f)).View!.SceneObject,
            Hold.AProp => _w.Prop("ToolsCrate", new Vector2(-6f, 0.6f)).View!.SceneObject,
            _ => null,
        };
        _w.Tick(30);

        DragOn(helmet, wearer, held);

        Assert.Equal(worn, helmet.isWearing);
        var head = Place(wearer, BodyPathType.Head);
        if (!worn)
        {
            Assert.Null(head.currentClothe);
            return;
        }
        Assert.Same(helmet.View, head.currentClothe);
        Assert.Same(head.SceneObject.Transform, helmet.View!.Transform.Parent);
        // A worn helmet hangs on the head through its parent alone: its rigid body is gone and its
        // collider is off, so it no longer takes part in contacts.
        Assert.Null(helmet.View.GetComponent<Rigidbody2D>());
        Assert.False(helmet.View.GetComponent<Collider2D>()!.Enabled);
    }

    /// <summary>
    /// Trousers (hidden, four leg segments painted) and vests (shown, both shoulders padded) replace the one worn at
    /// their place; the old one's destruction at the end of the frame leaves the new paint in place.
    /// </summary>
    [Theory]
    [InlineData(Trousers, 4, false)]
    [InlineData(Vest, 2, true)]
    public void A_second_painting_clothe_replaces_the_first_and_keeps_its_paint(string id, int painted, bool shown)
    {
        var wearer = _w.Human(1.8f);
        var first = _w.Clothe(id, new Vector2(0.2f, 0.4f));
        var second = _w.Clothe(id, new Vector2(-1.2f, 0.4f));
        _w.Tick(30);

        DragOn(first, wearer, first.View!.SceneObject);
        // The cast yields null for a vest, and the fallback then reads the vest's own sprites. A
        // third painting kind would fail on the VestView cast.
        var parts = ((IReadOnlyList<Sprite>?)(first.View as TrousersView)?.part ?? ((VestView)first.View!).part).ToList();
        Assert.Equal(painted, Painted(wearer).Count);
        Assert.All(Painted(wearer), r => Assert.Contains(r.Sprite, parts));
        Assert.Equal(shown, first.View!.SceneObject.ActiveSelf);

        // Kept before the second clothe goes on, because the first one is destroyed by the
        // replacement and only this reference can still tell so.
        var firstObject = first.View.SceneObject;
        DragOn(second, wearer, second.View!.SceneObject);
        _w.Tick(2);

        Assert.True(firstObject.IsDestroyed);
        Assert.Same(second.View, Place(wearer, second.View!.bodyPathType).currentClothe);
        Assert.Equal(painted, Painted(wearer).Count);
        Assert.Equal(shown, second.View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Deleting_a_worn_vest_takes_its_paint_off()
    {
        var wearer = _w.Human(1.8f);
        var vest = _w.Clothe(Vest, new Vector2(0.2f, 0.4f));
        _w.Tick(30);
        DragOn(vest, wearer, vest.View!.SceneObject);
        Assert.Equal(2, Painted(wearer).Count);

        // Deletion acts on the selection, so the vest has to be selected first. Two ticks then let
        // the destruction finish and the skins go.
        _w.Editor.Select(vest);
        _w.Editor.Editor.DeleteSelectedObject();
        _w.Tick(2);

        Assert.Empty(Painted(wearer));
    }

    [Fact]
    public void A_pair_of_boots_put_on_one_foot_puts_the_second_boot_on_the_other()
    {
        var wearer = _w.Human(1.8f, Direction.Left);
        var boots = _w.Clothe(Boots, new Vector2(0.2f, 0.3f));
        _w.Tick(30);
        var pair = (BootsView)boots.View!;

        DragOn(boots, wearer, pair.listBoots[0].SceneObject);

        // Limbs without a body place come back as null, and the pattern drops them along with the
        // other kinds.
        var feet = wearer.View!.ragdollLimbs.Select(l => l.GetComponent<BodyPath>()).Where(p => p is { bodyPathType: BodyPathType.Foot }).ToList();
        Assert.Equal(2, feet.Count);
        Assert.All(feet, f => Assert.Same(pair, f!.currentClothe));
        var worn = pair.listBoots.Select(b => b.Transform.Parent?.SceneObject).ToList();
        // Both sides are sorted by name, since it is not settled which foot the first boot meets.
        // The next check ties the two feet together through otherBoot.
        Assert.Equal(feet.Select(f => f!.SceneObject).OrderBy(o => o.Name), worn.OrderBy(o => o!.Name));
        Assert.Same(worn[0]!.GetComponent<BodyPath>()!.otherBoot!.SceneObject, worn[1]);
        // The pair went on through contacts of both boots: putting it on its own feet again destroyed nothing.
        _w.Tick(2);
        Assert.All(pair.listBoots, b => Assert.False(b.IsDestroyed));
    }

    [Fact]
    public void Wearing_a_clothe_again_where_it_is_worn_keeps_it()
    {
        var wearer = _w.Human(1.8f);
        var helmet = _w.Clothe(Helmet, new Vector2(0.4f, 0.4f));
        _w.Tick(30);
        var head = Place(wearer, BodyPathType.Head);
        // Wear refuses when nothing of the kind is held, so the helmet is held here although no
        // drag takes place.
        _w.Held.PointerDown(helmet.View!.SceneObject);

        helmet.Wear(head, helmet.View.SceneObject);
        // Wearing switched the collider off. Turning it on again restores that condition, so the
        // second call meets a head that already has this very helmet.
        helmet.View.GetComponent<Collider2D>()!.Enabled = true;
        helmet.Wear(head, helmet.View.SceneObject);
        _w.Tick(2);

        // A second clothe destroys the one it replaces. Treated as a replacement, the helmet would
        // have destroyed itself.
        Assert.False(helmet.View.IsDestroyed);
        Assert.Same(helmet.View, head.currentClothe);
    }

    /// <summary>
    /// Each value spoils one condition of wearing and leaves the others met, so a refusal can be
    /// traced to that condition.
    /// </summary>
    public enum Refusal
    {
        NoPlace,
        PlaceOfAnotherKind,
        NoCollider,
        NothingHeld,
        HeldIsNoClothe,
        HeldIsAnotherKind,
    }

    [Theory]
    [InlineData(Refusal.NoPlace)]
    [InlineData(Refusal.PlaceOfAnotherKind)]
    [InlineData(Refusal.NoCollider)]
    [InlineData(Refusal.NothingHeld)]
    [InlineData(Refusal.HeldIsNoClothe)]
    [InlineData(Refusal.HeldIsAnotherKind)]
    public void Nothing_is_worn_without_a_matching_place_a_collider_or_a_held_clothe_of_the_kind(Refusal refusal)
    {
        var wearer = _w.Human(1.8f);
        var helmet = _w.Clothe(Helmet, new Vector2(0.4f, 0.4f));
        var vest = _w.Clothe(Vest, new Vector2(-3f, 0.4f));
        _w.Tick(2);
        var view = helmet.View!;
        var place = refusal switch
        {
            Refusal.NoPlace => null,
            Refusal.PlaceOfAnotherKind => Place(wearer, BodyPathType.Body),
            _ => Place(wearer, BodyPathType.Head),
        };
        var worn = view.SceneObject;
        // A new object without components stands in for the touching piece, while the helmet
        // itself keeps its collider.
        if (refusal == Refusal.NoCollider) worn = new SceneObject("Bare");
        SceneObject? held = refusal switch
        {
            Refusal.NothingHeld => null,
            Refusal.HeldIsNoClothe => wearer.View!.SceneObject,
            Refusal.HeldIsAnotherKind => vest.View!.SceneObject,
            _ => view.SceneObject,
        };
        if (held != null) _w.Held.PointerDown(held);

        helmet.Wear(place, worn);

        Assert.False(helmet.isWearing);
        Assert.Null(Place(wearer, BodyPathType.Head).currentClothe);
        // The rigid body is removed on wearing, so its presence shows that the refused helmet is
        // still a loose object.
        Assert.NotNull(view.GetComponent<Rigidbody2D>());
    }

    /// <summary>
    /// Takes its cases from the packaged table, so a newly added clothe is tested by itself and
    /// fails in the default branch until its expectation is written.
    /// </summary>
    public static TheoryData<string> ClotheRows() => new(ItemsWorld.Rows.Values.Where(r => r.Type == "Clothes").Select(r => r.Id));

    /// <summary>Every clothe of the table, dragged onto a standing human, goes on at the place of its kind.</summary>
    [Theory]
    [MemberData(nameof(ClotheRows))]
    public void Every_clothe_is_worn_at_its_place_when_dragged_onto_a_human(string id)
    {
        var wearer = _w.Human(1.8f);
        var clothe = _w.Clothe(id, new Vector2(0.4f, 0.4f));
        _w.Tick(30);
        var view = clothe.View!;
        var held = view is BootsView pair ? pair.listBoots[0].SceneObject : view.SceneObject;

        DragOn(clothe, wearer, held);

        Assert.True(clothe.isWearing);
        // Keyed by limb name; two limbs with the same name would throw here.
        var limbs = wearer.View!.ragdollLimbs.ToDictionary(l => l.Name, l => l.SceneObject);
        switch (id)
        {
            case Helmet:
                Assert.Same(limbs["Head"], view.Transform.Parent!.SceneObject);
                break;
            case Vest:
                Assert.Same(limbs["Body"], view.Transform.Parent!.SceneObject);
                Assert.True(view.SceneObject.ActiveSelf);
                Assert.Equal(2, Painted(wearer).Count);
                break;
            case Trousers:
                Assert.False(view.SceneObject.ActiveSelf);
                Assert.Equal(4, Painted(wearer).Count);
                break;
            case Boots:
                Assert.Equal(["LowerLegL", "LowerLegR"], ((BootsView)view).listBoots.Select(b => b.Transform.Parent!.SceneObject.Name).Order());
                break;
            case Cape:
                // The cape hangs one level deeper than the other pieces, on an anchor below the
                // body, hence the second step up to the parent.
                Assert.Equal("CapeAnchor", view.Transform.Parent!.SceneObject.Name);
                Assert.Same(limbs["Body"], view.Transform.Parent.Parent!.SceneObject);
                break;
            default:
                Assert.Fail($"No expectation for {id}.");
                break;
        }
    }
}
