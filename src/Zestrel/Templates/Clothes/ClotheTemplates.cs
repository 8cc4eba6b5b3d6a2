using Engine.Assets;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scene;
using Vornic.Zestrel.Runtime.Elements.Clothe;
using Vornic.Zestrel.Templates.Art;
using Piece = Vornic.Zestrel.Templates.Art.ClotheArt.Piece;

namespace Vornic.Zestrel.Templates.Clothes;

/// <summary>
/// The clothes, one of each kind: a helmet for the head, a vest for the body that also pads the shoulders, trousers
/// that paint both legs, a pair of boots and a cape. Each lies about as a light body with one collider until it is
/// worn; the boots are two such bodies under one pair.
/// </summary>
public static class ClotheTemplates
{
    public const string ClothesHelmet = "ClothesHelmet";
    public const string ClothesVest = "ClothesVest";
    public const string ClothesTrousers = "ClothesTrousers";
    public const string ClothesBoots = "ClothesBoots";
    public const string ClothesCape = "ClothesCape";

    /// <summary>Lying about they are drawn over the limbs' far side and under the near one; worn, over their limb.</summary>
    public const int SortingOrder = 6;

    /// <summary>A cape hangs behind every limb.</summary>
    public const int CapeSortingOrder = 0;

    /// <summary>How far apart the two boots of a pair lie.</summary>
    public const float BootSpacing = 0.3f;

    public static readonly string[] Keys = [ClothesHelmet, ClothesVest, ClothesTrousers, ClothesBoots, ClothesCape];

    public static void Register(AssetCatalog catalog, Func<Piece, Sprite> picture)
    {
        ArgumentNullException.ThrowIfNull(catalog);
        ArgumentNullException.ThrowIfNull(picture);
        catalog.RegisterTemplate(new ObjectTemplate(ClothesHelmet, root =>
            Lying(root, root.AddComponent<ClotheView>(), BodyPathType.Head, Piece.Helmet, picture, 0.4f, SortingOrder)));
        catalog.RegisterTemplate(new ObjectTemplate(ClothesVest, root =>
        {
            var vest = root.AddComponent<VestView>();
            // The body place's related places are the two upper arms, near then far.
            vest.part.AddRange([picture(Piece.ShoulderPad), picture(Piece.ShoulderPad)]);
            Lying(root, vest, BodyPathType.Body, Piece.Vest, picture, 0.6f, SortingOrder);
        }));
        catalog.RegisterTemplate(new ObjectTemplate(ClothesTrousers, root =>
        {
            var trousers = root.AddComponent<TrousersView>();
            // The leg place's related places: near thigh and shin, then far thigh and shin.
            var thigh = picture(Piece.TrouserThigh);
            var shin = picture(Piece.TrouserShin);
            trousers.part.AddRange([thigh, shin, thigh, shin]);
            Lying(root, trousers, BodyPathType.Leg, Piece.Trousers, picture, 0.5f, SortingOrder);
        }));
        catalog.RegisterTemplate(new ObjectTemplate(ClothesBoots, root => Boots(root, picture)));
        catalog.RegisterTemplate(new ObjectTemplate(ClothesCape, root =>
            Lying(root, root.AddComponent<ClotheView>(), BodyPathType.Other, Piece.Cape, picture, 0.3f, CapeSortingOrder)));
    }

    private static void Boots(SceneObject root, Func<Piece, Sprite> picture)
    {
        root.Layer = GameLayers.EntityLayer;
        var pair = root.AddComponent<BootsView>();
        pair.bodyPathType = BodyPathType.Foot;
        pair.rootTransform = root.Transform;
        foreach (var (name, x) in new[] { ("BootL", -BootSpacing / 2f), ("BootR", BootSpacing / 2f) })
        {
            var o = TemplateObjects.Child(root, name, new Microsoft.Xna.Framework.Vector2(x, 0f));
            var boot = o.AddComponent<ClotheView>();
            Lying(o, boot, BodyPathType.Foot, Piece.Boot, picture, 0.3f, SortingOrder);
            pair.listBoots.Add(boot);
        }
    }

    /// <summary>The piece's picture, a light body and its collider, on the element layer.</summary>
    private static void Lying(SceneObject o, ClotheView view, BodyPathType kind, Piece piece, Func<Piece, Sprite> picture, float mass, int order)
    {
        view.bodyPathType = kind;
        view.rootTransform = o.Transform;
        TemplateObjects.PictureBody(o, picture(piece), order, mass);
        TemplateObjects.PixelBox(o, (x, y) => ClotheArt.ToLocal(piece, x, y), ClotheArt.ColliderBox(piece), 0.8f);
        if (piece != Piece.Cape) o.AddComponent<SortOverParent>();
    }
}
