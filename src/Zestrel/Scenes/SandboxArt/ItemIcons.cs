/*
 * Paints the sandbox's item pictures from geometric shapes and lists each under a string key,
 * paired with a function that does the painting later. SandboxPictures walks that list once,
 * queues every function with its baker and turns the canvas it returns into a sprite. Each drawing
 * method starts from New(), lays its parts from back to front and returns the canvas, so the order
 * of calls decides what covers what. Coordinates are canvas pixels with y growing downward. The
 * methods work on locals and share no mutable state, which matters because the baking happens on
 * worker threads.
 */
using Microsoft.Xna.Framework;
using Vornic.Zestrel.Runtime.Elements.Weapon;
using Vornic.Zestrel.Templates.Art;
using static Vornic.Zestrel.Scenes.SandboxArt.Glyphs;
using static Vornic.Zestrel.Templates.Art.Palette;
using static Vornic.Zestrel.Templates.Art.Shapes;

namespace Vornic.Zestrel.Scenes.SandboxArt;

/// <summary>
/// The palette's item icons, one 128-pixel picture per "IGEItem" row, keyed by the row's <c>Image</c>: the element
/// drawn side-on and large, with a dark outline that reads on the panel's cells.
/// </summary>
internal static class ItemIcons
{
    /// <summary>
    /// Walking the list paints nothing: each entry only carries the function to call. Keys must be
    /// unique, also against those of InterfaceIcons, BackgroundArt and the panel and frame, because
    /// SandboxPictures throws InvalidOperationException on a second one. They are compared
    /// ordinally, so case counts, and asking for a key that was renamed here throws
    /// KeyNotFoundException.
    /// </summary>
    public static IEnumerable<(string Key, Func<Canvas> Draw)> All()
    {
        yield return ("CharacterHumanIcon", () => Humanoid(Rgb(238, 196, 160), Rgb(70, 130, 210), Rgb(60, 64, 80), Rgb(90, 60, 40), HumanExtra.None));
        yield return ("CharacterSoldierIcon", () => Humanoid(Rgb(214, 170, 130), Olive, Shade(Olive, 0.25f), Rgb(50, 40, 30), HumanExtra.Helmet));
        yield return ("CharacterStrongmanIcon", () => Humanoid(Rgb(226, 170, 128), Rgb(210, 60, 60), Rgb(40, 40, 60), Rgb(30, 24, 20), HumanExtra.Broad));
        yield return ("CharacterZombieIcon", () => Humanoid(Rgb(140, 178, 120), Rgb(120, 110, 96), Rgb(76, 70, 90), Rgb(70, 80, 60), HumanExtra.Zombie));
        yield return ("CharacterCatIcon", () => Quadruped(Rgb(236, 150, 70), cat: true));
        yield return ("CharacterDogIcon", () => Quadruped(Rgb(170, 120, 80), cat: false));
        yield return ("CharacterAlienBugIcon", AlienBug);
        yield return ("CharacterGrottleHydraIcon", () => Hydra(3));
        yield return ("CharacterGrottleHydra2Icon", () => Hydra(2));

        yield return ("StabbingKnifeIcon", () => Blade(70, 16, Leather));
        yield return ("StabbingSwordIcon", () => Blade(100, 18, Rgb(60, 48, 110), guard: true));
        yield return ("StabbingPikeIcon", Pike);
        yield return ("StabbingHammerIcon", Hammer);
        yield return ("StabbingEnergyBladeIcon", EnergyBlade);
        yield return ("StabbingGreatAxeIcon", GreatAxe);
        yield return ("StabbingOpticIcon", OpticVisor);

        yield return ("FireArmPistolIcon", Pistol);
        yield return ("FireArmRifleIcon", () => LongGun(Wood, barrel: 40, scope: false, magazine: true));
        yield return ("FireArmShotgunIcon", Shotgun);
        yield return ("FireArmSniperIcon", () => LongGun(Olive, barrel: 52, scope: true, magazine: false));
        yield return ("FireArmFlamethrowerIcon", Flamethrower);
        yield return ("FireArmTeslaIcon", Tesla);
        yield return ("FireArmSonicIcon", Sonic);
        yield return ("FireArmRocketIcon", Rocket);
        yield return ("FireArmBowIcon", Bow);

        // The liquid's colour is looked up by syringe type inside the lambda, when the icon is
        // painted, so a change in SyringeArt reaches these icons with no edit here.
        yield return ("SyringeDeathIcon", () => Syringe(SyringeArt.Liquid(SyringeType.Dead)));
        yield return ("SyringeZombieIcon", () => Syringe(SyringeArt.Liquid(SyringeType.Zombie)));
        yield return ("SyringeReviveIcon", () => Syringe(SyringeArt.Liquid(SyringeType.Revive)));
        yield return ("SyringeAcidIcon", () => Syringe(SyringeArt.Liquid(SyringeType.Acid)));

        yield return ("BomGrenadeIcon", Grenade);
        yield return ("BomTimeBombIcon", TimeBomb);
        yield return ("BomPetrolBombIcon", PetrolBomb);
        yield return ("BomLandMineIcon", LandMine);
        yield return ("BomClusterBombIcon", ClusterBomb);
        yield return ("BomFireworkIcon", Firework);
        yield return ("BomSmokeBombIcon", SmokeBomb);
        yield return ("BomTomahawkIcon", Tomahawk);
        yield return ("BomRobotBombIcon", RobotBomb);
        yield return ("BomDroneBombIcon", DroneBomb);

        yield return ("VehicleCarIcon", Car);
        yield return ("VehicleTankIcon", Tank);
        yield return ("VehicleTrebuchetIcon", Trebuchet);
        yield return ("VehicleTurretIcon", () => Turret(ceiling: false));
        yield return ("VehicleCeilingTurretIcon", () => Turret(ceiling: true));

        yield return ("ClothesHelmetIcon", Helmet);
        yield return ("ClothesVestIcon", Vest);
        yield return ("ClothesTrousersIcon", Trousers);
        yield return ("ClothesBootsIcon", Boots);
        yield return ("ClothesCapeIcon", Cape);

        yield return ("ToolsCrateIcon", Crate);
        yield return ("ToolsBarrelIcon", Barrel);
        yield return ("ToolsBrickWallIcon", BrickWall);
        yield return ("ToolsTVIcon", Television);

        // The last three are framed scenes instead of single items and their keys lack the "Icon"
        // ending, yet they share one key space with the rest.
        yield return ("Default", () => Landscape(Rgb(104, 164, 230), Rgb(206, 232, 250), Rgb(98, 178, 72), Rgb(136, 96, 62), sun: true));
        yield return ("Space", SpaceScene);
        yield return ("Desert", () => Landscape(Rgb(246, 170, 96), Rgb(252, 226, 170), Rgb(232, 188, 110), Rgb(200, 150, 84), sun: true));
    }

    /// <summary>
    /// Selects the variations of Humanoid: Broad widens the torso and moves the arms outward,
    /// Zombie raises the arms and changes the face, and Helmet replaces the hair and eyes.
    /// </summary>
    private enum HumanExtra { None, Helmet, Broad, Zombie }

    /// <summary>
    /// One figure serves four characters. The offsets are worked out first and are zero for a plain
    /// human, so the same drawing calls fit each build; only the head needs a switch.
    /// </summary>
    private static Canvas Humanoid(Color skin, Color shirt, Color pants, Color hair, HumanExtra extra)
    {
        var c = New();
        var broad = extra == HumanExtra.Broad ? 8f : 0f;
        // An arm's end height: 96 hangs it beside the hip, while 56 lies just under the shoulder
        // at 52 and so stretches it out nearly level.
        var armY = extra == HumanExtra.Zombie ? 56f : 96f;
        var armX = extra == HumanExtra.Zombie ? 30f : 0f;
        c.Part(Line(56, 84, 50, 118, 16), pants);
        c.Part(Line(72, 84, 78, 118, 16), pants);
        // The far arm comes before the torso so that the shirt covers it. For a zombie its end is
        // 40 - 0 - 30 * 0.2 + 60 = 94, past the torso's right edge at 84, so a hand shows in
        // front; otherwise it ends at 40, or 32 for the broad build.
        c.Part(Line(46 - broad, 52, 40 - broad - armX * 0.2f + (extra == HumanExtra.Zombie ? 60 : 0), armY, 13), skin);
        c.Part(RoundRect(44 - broad, 44, 84 + broad, 90, 10), Lit(shirt));
        // The near arm goes over the shirt. It ends at x 88 for a plain figure, 96 for a broad one
        // and 118 for a zombie, which leaves room for the line's width before the canvas ends at
        // 128.
        c.Part(Line(82 + broad, 52, 88 + broad + armX, armY, 13), skin);
        c.Part(Circle(64, 26, 17), Lit(skin));
        switch (extra)
        {
            case HumanExtra.Helmet:
                // Keeping only the part of the circle above its own centre leaves a half dome from
                // y 4 to 24; the brim on the next line hides the straight cut.
                c.Part(Intersect(Circle(64, 24, 20), Above(24)), Lit(Olive));
                c.Part(Line(44, 24, 84, 24, 6), Shade(Olive, 0.2f), 2f);
                break;
            case HumanExtra.Zombie:
                c.Fill(Circle(58, 26, 3), Danger).Fill(Circle(71, 26, 3), Danger);
                c.Part(Intersect(Circle(64, 22, 18), Above(16)), hair, 3f);
                break;
            // None and Broad both land here, since the broad build differs only in the offsets
            // above.
            default:
                c.Part(Intersect(Circle(64, 22, 18), Above(18)), hair, 3f);
                c.Fill(Circle(58, 28, 2.5f), Outline).Fill(Circle(70, 28, 2.5f), Outline);
                break;
        }
        return c;
    }

    /// <summary>
    /// Cat and dog share legs, body and eye; the flag picks the tail's end and the whole head. The
    /// legs start at y 76, inside the body ellipse, and are drawn before it so that their tops stay
    /// hidden.
    /// </summary>
    private static Canvas Quadruped(Color fur, bool cat)
    {
        var c = New();
        c.Part(Line(100, 60, cat ? 118 : 114, cat ? 26 : 44, 9), fur);
        foreach (var x in new[] { 40f, 54f, 82f, 96f }) c.Part(Line(x, 76, x, 108, 10), Shade(fur, 0.1f));
        c.Part(Ellipse(70, 66, 38, 18), Lit(fur));
        var head = new Vector2(30, 48);
        if (cat)
        {
            // The ears go under the head: their tips at y 18 stand 12 pixels above the head's top
            // at 30, and the circle hides their bases.
            c.Part(Polygon(new(14, 40), new(18, 18), new(30, 32)), fur);
            c.Part(Polygon(new(46, 40), new(42, 18), new(30, 32)), fur);
            c.Part(Circle(head.X, head.Y, 18), Lit(fur));
        }
        else
        {
            c.Part(Ellipse(18, 56, 10, 8), Shade(fur, 0.1f));
            c.Part(Circle(head.X, head.Y, 17), Lit(fur));
            // The dog's ear comes after the head so that it hangs over it, unlike the cat's ears;
            // the snout is drawn before the head and shows only where it sticks out to the left.
            c.Part(Ellipse(40, 40, 7, 14), Shade(fur, 0.35f), 3f);
            c.Fill(Circle(10, 54, 4), Outline);
        }
        c.Fill(Circle(24, 44, 3), Outline);
        return c;
    }

    private static Canvas AlienBug()
    {
        var c = New();
        var body = Rgb(110, 200, 90);
        // Three pairs of legs at x 40, 64 and 88, each pair spreading 10 pixels to either side.
        // They start at y 80, within the body drawn next, which hides the joints.
        for (var i = 0; i < 3; i++)
        {
            var x = 40 + i * 24f;
            c.Part(Line(x, 80, x - 10, 112, 7), Shade(body, 0.3f));
            c.Part(Line(x, 80, x + 10, 112, 7), Shade(body, 0.3f));
        }
        c.Part(Ellipse(64, 74, 44, 22), Lit(body));
        c.Part(Line(50, 56, 40, 22, 6), body);
        c.Part(Line(78, 56, 88, 22, 6), body);
        // The pupils sit 2 pixels inward of the eye centres, 42 against 40 here and 86 against 88
        // on the other side, so the eyes look toward each other.
        c.Part(Circle(40, 20, 11), Ink).Fill(Circle(42, 20, 5), Outline);
        c.Part(Circle(88, 20, 11), Ink).Fill(Circle(86, 20, 5), Outline);
        return c;
    }

    /// <summary>
    /// Only 3 gives three heads; any other count gives two, so a new count needs its own positions
    /// in tops.
    /// </summary>
    private static Canvas Hydra(int heads)
    {
        var c = New();
        var scale = Rgb(80, 150, 120);
        c.Part(Line(40, 96, 34, 120, 12), Shade(scale, 0.2f)).Part(Line(88, 96, 94, 120, 12), Shade(scale, 0.2f));
        var tops = heads == 3 ? new[] { new Vector2(26, 30), new Vector2(64, 16), new Vector2(102, 30) } : [new Vector2(38, 22), new Vector2(90, 22)];
        // All necks start from one point at (64, 84) and are laid before the body, which covers
        // the joint. The heads wait for a second loop so that they cover the upper ends of the
        // necks.
        foreach (var top in tops) c.Part(Line(64, 84, top.X, top.Y + 8, 13), scale);
        c.Part(Ellipse(64, 92, 40, 22), Lit(scale));
        foreach (var top in tops)
        {
            c.Part(Ellipse(top.X, top.Y, 15, 11), Lit(scale));
            // Reaches 24 pixels right of the head's centre. The rightmost head, at x 102, thus
            // ends at 126, so moving it more than 2 pixels to the right would cut this part off.
            c.Part(RoundRect(top.X + 8, top.Y - 3, top.X + 24, top.Y + 5, 2), Gunmetal, 3f);
            c.Fill(Circle(top.X - 4, top.Y - 3, 3), Brass);
        }
        return c;
    }

    /// <summary>
    /// Draws a horizontal blade pointing right. All x positions hang on start, the point where grip
    /// and blade meet, so one length moves the whole weapon and one width thickens the blade evenly
    /// around y 64.
    /// </summary>
    private static Canvas Blade(float length, float width, Color grip, bool guard = false)
    {
        var c = New();
        // The added 14 shifts the joint to the right to leave room for the 30-pixel grip. For the
        // knife, length 70 gives 64 - 35 + 14 = 43: the grip covers 13 to 43, the blade starts at
        // 47, narrows from 99 and ends at 117.
        var start = 64 - length / 2f + 14;
        c.Part(RoundRect(start - 30, 58, start, 70, 5), grip);
        // Drawn between grip and blade: it covers the grip's end, and the blade, starting at start
        // + 4, then covers its last 2 pixels.
        if (guard) c.Part(RoundRect(start - 4, 48, start + 6, 80, 3), Brass);
        c.Part(Polygon(new(start + 4, 64 - width / 2f), new(start + length - 14, 64 - width / 2f), new(start + length + 4, 64), new(start + length - 14, 64 + width / 2f), new(start + 4, 64 + width / 2f)),
            VerticalGradient(Tint(Steel, 0.5f), Shade(Steel, 0.2f), 64 - width / 2f, 64 + width / 2f));
        return c;
    }

    private static Canvas Pike()
    {
        var c = New();
        c.Part(Line(6, 64, 100, 64, 9), Wood);
        c.Part(Polygon(new(96, 52), new(124, 64), new(96, 76), new(102, 64)), Lit(Steel));
        return c;
    }

    private static Canvas Hammer()
    {
        var c = New();
        c.Part(Line(14, 64, 84, 64, 11), Gunmetal);
        c.Part(RoundRect(78, 30, 112, 98, 6), Lit(Rgb(96, 104, 120)));
        c.Part(RoundRect(82, 58, 108, 70, 3), Glow, 2f);
        return c;
    }

    private static Canvas EnergyBlade()
    {
        var c = New();
        // The wide translucent halo comes first so that the hilt and the bright core lie over it;
        // painted later, it would tint them both.
        c.Fill(Line(44, 64, 122, 64, 26), Glow with { A = 90 });
        c.Part(RoundRect(8, 56, 40, 72, 5), Gunmetal);
        c.Part(Line(42, 64, 118, 64, 12), Tint(Glow, 0.5f), 2f);
        return c;
    }

    private static Canvas GreatAxe()
    {
        var c = New();
        c.Part(Line(18, 112, 94, 20, 9), Wood);
        var head = Polygon(new(70, 30), new(110, 12), new(120, 52), new(90, 58));
        c.Part(head, Lit(Steel));
        c.Part(Polygon(new(76, 40), new(54, 20), new(46, 52)), Lit(Steel));
        return c;
    }

    private static Canvas OpticVisor()
    {
        var c = New();
        c.Part(RoundRect(10, 50, 118, 72, 10), Gunmetal);
        c.Part(RoundRect(30, 40, 98, 82, 14), Lit(Rgb(80, 86, 100)));
        c.Part(Ellipse(64, 61, 24, 12), Rgb(255, 60, 50), 3f);
        c.Fill(Ellipse(58, 57, 8, 4), Rgb(255, 190, 180));
        return c;
    }

    private static Canvas Pistol()
    {
        var c = New();
        c.Part(Polygon(new(40, 62), new(62, 62), new(54, 104), new(34, 104)), Leather);
        c.Part(RoundRect(24, 40, 110, 64, 6), Lit(Gunmetal));
        c.Part(Line(54, 68, 62, 80, 5), Gunmetal, 3f);
        return c;
    }

    /// <summary>
    /// Draws the rifle and the sniper gun. The stock colour is used for the pistol grip too, which
    /// comes last to cover the receiver's lower edge.
    /// </summary>
    private static Canvas LongGun(Color stock, float barrel, bool scope, bool magazine)
    {
        var c = New();
        c.Part(Polygon(new(4, 56), new(34, 56), new(34, 74), new(8, 86)), stock);
        c.Part(RoundRect(30, 52, 88, 72, 5), Lit(Gunmetal));
        // The barrel argument is scaled by 0.75 before it becomes pixels: 40 ends at x 116 and 52
        // at 125. A value above 56 would run past the canvas edge at 128.
        c.Part(RoundRect(86, 56, 86 + barrel * 0.75f, 64, 3), Gunmetal);
        if (magazine) c.Part(Polygon(new(60, 70), new(74, 70), new(80, 100), new(66, 102)), Shade(Gunmetal, 0.2f));
        if (scope) c.Part(RoundRect(42, 36, 80, 48, 5), Rgb(40, 44, 52)).Part(Line(56, 48, 60, 54, 4), Gunmetal, 2f);
        c.Part(Polygon(new(44, 70), new(54, 70), new(50, 90), new(40, 90)), stock);
        return c;
    }

    private static Canvas Shotgun()
    {
        var c = New();
        c.Part(Polygon(new(4, 58), new(40, 58), new(40, 76), new(8, 90)), Wood);
        c.Part(RoundRect(36, 54, 70, 76, 5), Lit(Gunmetal));
        c.Part(RoundRect(68, 52, 122, 62, 3), Steel);
        c.Part(RoundRect(68, 62, 122, 72, 3), Steel);
        c.Part(RoundRect(74, 72, 104, 80, 3), Wood, 3f);
        return c;
    }

    private static Canvas Flamethrower()
    {
        var c = New();
        c.Part(RoundRect(10, 44, 46, 96, 14), Lit(Danger));
        c.Part(RoundRect(40, 56, 96, 74, 5), Lit(Gunmetal));
        c.Part(Polygon(new(96, 58), new(106, 54), new(106, 76), new(96, 72)), Gunmetal, 3f);
        // Three circles joined into one shape make the flame, and the smaller, paler circle
        // painted after it forms its hot centre.
        c.Fill(Union(Circle(114, 64, 10), Circle(120, 56, 6), Circle(120, 72, 6)), Rgb(255, 170, 40));
        c.Fill(Circle(114, 64, 5), Rgb(255, 240, 140));
        return c;
    }

    private static Canvas Tesla()
    {
        var c = New();
        c.Part(RoundRect(14, 56, 74, 78, 6), Lit(Gunmetal));
        c.Part(Polygon(new(30, 76), new(44, 76), new(38, 104), new(24, 104)), Leather);
        // Four coils at x 78, 86, 94 and 102 with radii 10, 9, 8 and 7. The step of 8 is shorter
        // than two radii, so each overlaps the one before and the row tapers toward the muzzle.
        for (var i = 0; i < 4; i++) c.Part(Circle(78 + i * 8, 66, 10 - i), Brass, 3f);
        c.Fill(Polygon(new(104, 44), new(116, 60), new(108, 62), new(122, 86), new(102, 64), new(110, 62)), Glow);
        return c;
    }

    private static Canvas Sonic()
    {
        var c = New();
        c.Part(RoundRect(14, 58, 70, 78, 6), Lit(Gunmetal));
        c.Part(Polygon(new(30, 76), new(44, 76), new(38, 104), new(24, 104)), Leather);
        c.Part(Polygon(new(66, 56), new(96, 34), new(96, 100), new(66, 80)), Lit(Rgb(120, 90, 200)));
        // The rings are centred on the horn's mouth, at x 96 and halfway between y 34 and 100.
        // Cutting them at x 100 leaves only the arcs in front of the horn.
        foreach (var r in new[] { 18f, 28f }) c.Fill(Intersect(Ring(96, 67, r, 4), RightOf(100)), Glow);
        return c;
    }

    private static Canvas Rocket()
    {
        var c = New();
        c.Part(RoundRect(8, 50, 104, 76, 8), Lit(Olive));
        c.Part(Polygon(new(104, 52), new(124, 63), new(104, 74)), Danger);
        c.Part(Polygon(new(44, 74), new(58, 74), new(54, 100), new(40, 100)), Shade(Olive, 0.3f));
        c.Part(RoundRect(60, 38, 80, 52, 3), Gunmetal, 3f);
        return c;
    }

    private static Canvas Bow()
    {
        var c = New();
        // The string goes first so that the limbs cover its ends. A circle of radius 52 around
        // (30, 64) crosses x 40 at about y 13 and 115, which is why the string runs from 14 to
        // 114; changing the bow's ring means working these out again.
        c.Fill(Line(40, 14, 40, 114, 3), Ink);
        c.Part(Intersect(Ring(30, 64, 52, 9), RightOf(36)), Wood);
        c.Part(Line(16, 64, 108, 64, 5), Wood, 2f);
        c.Part(Polygon(new(104, 56), new(122, 64), new(104, 72)), Steel, 3f);
        c.Part(Polygon(new(12, 56), new(24, 64), new(12, 72), new(18, 64)), Danger, 2f);
        return c;
    }

    /// <summary>
    /// Only the liquid differs between syringes. It is filled over the barrel and inset by 6 to 8
    /// pixels, so a rim of the barrel stays visible around it.
    /// </summary>
    private static Canvas Syringe(Color liquid)
    {
        var c = New();
        c.Part(Line(100, 64, 124, 64, 4), Steel, 2f);
        c.Part(RoundRect(10, 50, 22, 78, 3), Gunmetal);
        c.Part(Line(20, 64, 34, 64, 8), Gunmetal, 3f);
        c.Part(RoundRect(32, 46, 100, 82, 8), Rgb(230, 240, 250, 220));
        c.Fill(RoundRect(40, 52, 92, 76, 5), liquid);
        // Puts marks at x 48, 60, 72 and 84; the next step, 96, would lie beyond the liquid's
        // right end at 92.
        for (var x = 48; x < 92; x += 12) c.Fill(Line(x, 46, x, 56, 2), Outline);
        return c;
    }

    private static Canvas Grenade()
    {
        var c = New();
        c.Part(Ellipse(60, 76, 34, 40), Lit(Olive));
        c.Fill(Line(28, 70, 92, 70, 3), Shade(Olive, 0.4f)).Fill(Line(28, 88, 92, 88, 3), Shade(Olive, 0.4f));
        c.Part(RoundRect(48, 24, 74, 42, 4), Gunmetal);
        c.Part(Ring(88, 26, 12, 4), Steel, 2f);
        return c;
    }

    private static Canvas TimeBomb()
    {
        var c = New();
        // The sticks are 26 wide but only 24 apart, so each covers the edge of the last by 2
        // pixels and no gap shows between them.
        foreach (var x in new[] { 24f, 48f, 72f }) c.Part(RoundRect(x, 30, x + 26, 110, 6), Lit(Danger));
        c.Part(Line(10, 66, 118, 66, 8), Gunmetal, 3f);
        c.Part(Circle(64, 66, 22), Ink);
        c.Fill(Line(64, 66, 64, 50, 4), Outline).Fill(Line(64, 66, 76, 72, 4), Outline);
        return c;
    }

    private static Canvas PetrolBomb()
    {
        var c = New();
        c.Part(Polygon(new(52, 30), new(76, 30), new(76, 52), new(92, 70), new(92, 116), new(36, 116), new(36, 70), new(52, 52)), Rgb(120, 190, 110, 230));
        c.Fill(RoundRect(40, 84, 88, 112, 6), Rgb(236, 170, 60));
        c.Part(Line(64, 30, 58, 12, 8), Rgb(230, 220, 200), 3f);
        c.Fill(Union(Circle(56, 10, 9), Circle(62, 4, 5)), Rgb(255, 150, 40));
        return c;
    }

    private static Canvas LandMine()
    {
        var c = New();
        c.Part(Ellipse(64, 84, 54, 18), Lit(Olive));
        // The upper half of an ellipse forms a dome from y 56 to 78 on the wider base; the button
        // drawn next starts at 52 and so sticks out above it.
        c.Part(Intersect(Ellipse(64, 78, 40, 22), Above(78)), Lit(Shade(Olive, 0.1f)));
        c.Part(RoundRect(56, 52, 72, 62, 3), Danger, 3f);
        return c;
    }

    private static Canvas ClusterBomb()
    {
        var c = New();
        foreach (var (x, y, r) in new[] { (40f, 84f, 20f), (86f, 86f, 20f), (62f, 50f, 22f), (30f, 44f, 12f), (98f, 46f, 12f) })
        {
            c.Part(Circle(x, y, r), Lit(Gunmetal));
            // The highlight scales with the ball: radius 20 gives an offset of 7 up and left and a
            // spot of radius 5. Its far edge lies at about 0.75 of the radius, so it stays inside
            // a ball of any size.
            c.Fill(Circle(x - r * 0.35f, y - r * 0.35f, r * 0.25f), Tint(Gunmetal, 0.5f));
        }
        return c;
    }

    private static Canvas Firework()
    {
        var c = New();
        c.Part(Line(40, 118, 56, 70, 5), Wood, 2f);
        // Body and nose cone are turned about the same point by the same amount, and before
        // turning they meet at y 40. Change the pivot or the turn in both calls, or the cone comes
        // away from the body.
        c.Part(Turned(RoundRect(46, 40, 66, 84, 4), 56, 62, 18), Lit(Rgb(60, 120, 220)));
        c.Part(Turned(Polygon(new(46, 40), new(56, 22), new(66, 40)), 56, 62, 18), Danger);
        c.Part(Star(96, 32, 20, 8), Brass, 3f);
        c.Part(Star(104, 78, 12, 5), Rgb(250, 110, 200), 3f);
        return c;
    }

    private static Canvas SmokeBomb()
    {
        var c = New();
        // The puffs are joined before filling because the colour is translucent: three separate
        // fills would show darker patches where the circles overlap.
        c.Fill(Union(Circle(70, 34, 20), Circle(92, 24, 16), Circle(96, 48, 14)), Rgb(200, 204, 212, 230));
        c.Part(RoundRect(30, 56, 74, 116, 8), Lit(Rgb(120, 130, 140)));
        c.Part(RoundRect(38, 44, 66, 58, 3), Gunmetal, 3f);
        c.Fill(Line(34, 80, 70, 80, 6), Brass);
        return c;
    }

    private static Canvas Tomahawk()
    {
        var c = New();
        c.Part(Polygon(new(14, 64), new(24, 40), new(34, 56)), Gunmetal, 3f);
        c.Part(Polygon(new(14, 64), new(24, 88), new(34, 72)), Gunmetal, 3f);
        c.Part(RoundRect(18, 54, 100, 74, 10), Lit(Rgb(210, 214, 220)));
        c.Part(Polygon(new(98, 54), new(124, 64), new(98, 74)), Danger);
        c.Part(Polygon(new(56, 54), new(66, 40), new(74, 54)), Gunmetal, 3f);
        return c;
    }

    private static Canvas RobotBomb()
    {
        var c = New();
        c.Part(Line(46, 96, 40, 118, 9), Gunmetal).Part(Line(82, 96, 88, 118, 9), Gunmetal);
        c.Part(RoundRect(30, 44, 98, 100, 10), Lit(Rgb(150, 160, 176)));
        c.Part(Circle(64, 72, 16), Lit(Danger), 3f);
        c.Part(RoundRect(44, 18, 84, 44, 8), Lit(Rgb(150, 160, 176)));
        c.Fill(Circle(56, 30, 4), Glow).Fill(Circle(72, 30, 4), Glow);
        return c;
    }

    private static Canvas DroneBomb()
    {
        var c = New();
        c.Part(Line(24, 40, 104, 40, 7), Gunmetal);
        // Each rotor reaches 18 pixels to both sides, so the pair spans x 2 to 126 and nearly
        // fills the canvas.
        foreach (var x in new[] { 20f, 108f }) c.Part(Ellipse(x, 30, 18, 5), Rgb(210, 214, 220, 220), 3f);
        c.Part(RoundRect(40, 36, 88, 60, 8), Lit(Rgb(60, 70, 90)));
        c.Part(Line(64, 60, 64, 72, 4), Gunmetal, 2f);
        // Drawn after the strap, whose lower end at y 72 disappears under the bomb's top at 70.
        c.Part(Ellipse(64, 90, 16, 20), Lit(Gunmetal));
        c.Fill(Circle(58, 84, 4), Tint(Gunmetal, 0.5f));
        return c;
    }

    private static Canvas Car()
    {
        var c = New();
        var paint = Rgb(220, 70, 60);
        c.Part(Polygon(new(10, 88), new(14, 64), new(36, 60), new(50, 40), new(88, 40), new(102, 60), new(118, 66), new(120, 88)), Lit(paint));
        c.Part(Polygon(new(54, 46), new(66, 46), new(66, 60), new(44, 60)), Rgb(170, 220, 250), 3f);
        c.Part(Polygon(new(72, 46), new(86, 46), new(96, 60), new(72, 60)), Rgb(170, 220, 250), 3f);
        // Wheels come last so that they lie over the car's lower edge at y 88.
        foreach (var x in new[] { 34f, 96f }) c.Part(Circle(x, 90, 14), Gunmetal).Fill(Circle(x, 90, 6), Steel);
        return c;
    }

    private static Canvas Tank()
    {
        var c = New();
        var armour = Rgb(110, 126, 70);
        c.Part(RoundRect(8, 80, 120, 110, 14), Gunmetal);
        // Five wheels at x 22, 43, 64, 85 and 106, symmetric about the centre. The last falls
        // exactly on the bound, so the comparison must include it.
        for (var x = 22; x <= 106; x += 21) c.Fill(Circle(x, 95, 8), Steel);
        c.Part(Polygon(new(14, 82), new(22, 64), new(106, 64), new(116, 82)), Lit(armour));
        // The gun starts at x 70, inside the turret that spans 40 to 86, and is drawn before it so
        // that the turret hides its rear end.
        c.Part(Line(70, 48, 124, 40, 8), Shade(armour, 0.2f));
        c.Part(RoundRect(40, 36, 86, 66, 10), Lit(armour));
        return c;
    }

    private static Canvas Trebuchet()
    {
        var c = New();
        c.Part(RoundRect(14, 100, 114, 112, 3), Wood);
        c.Part(Polygon(new(36, 102), new(60, 46), new(68, 46), new(92, 102), new(80, 102), new(64, 62), new(48, 102)), Wood);
        // The counterweight and the stone below are placed by hand at this arm's two ends, so
        // moving the arm means moving both.
        c.Part(Line(18, 92, 112, 24, 8), Shade(Wood, 0.15f));
        c.Part(RoundRect(10, 82, 34, 104, 3), Gunmetal, 3f);
        c.Part(Circle(112, 22, 9), Rgb(150, 146, 140), 3f);
        c.Fill(Circle(64, 52, 5), Brass);
        return c;
    }

    /// <summary>
    /// Draws the floor turret on a stand with its gun raised, or the ceiling one hanging from a
    /// plate with its gun lowered. In both, the gun comes before the round body, which hides its
    /// inner end.
    /// </summary>
    private static Canvas Turret(bool ceiling)
    {
        var c = New();
        var body = Rgb(130, 140, 156);
        if (ceiling)
        {
            c.Part(RoundRect(20, 8, 108, 22, 4), Gunmetal);
            c.Part(Line(64, 22, 64, 44, 12), Gunmetal);
            c.Part(Line(64, 64, 116, 96, 10), Shade(body, 0.25f));
            c.Part(Circle(64, 62, 24), Lit(body));
        }
        else
        {
            c.Part(Polygon(new(34, 116), new(50, 78), new(78, 78), new(94, 116)), Gunmetal);
            c.Part(Line(64, 66, 120, 44, 10), Shade(body, 0.25f));
            c.Part(Circle(64, 68, 24), Lit(body));
        }
        // The height repeats the centre of the body circle chosen above, 62 or 68; the two must
        // change together.
        c.Fill(Circle(64, ceiling ? 62 : 68, 8), Danger);
        return c;
    }

    private static Canvas Helmet()
    {
        var c = New();
        c.Part(Intersect(Circle(64, 78, 50), Above(80)), Lit(Olive));
        // The brim starts at y 76, above the dome's cut at 80, and so covers the straight edge.
        c.Part(RoundRect(6, 76, 122, 90, 6), Shade(Olive, 0.2f));
        c.Fill(Line(40, 50, 56, 40, 4), Tint(Olive, 0.35f));
        return c;
    }

    private static Canvas Vest()
    {
        var c = New();
        var cloth = Rgb(70, 90, 120);
        c.Part(Polygon(new(30, 14), new(50, 14), new(64, 36), new(78, 14), new(98, 14), new(112, 40), new(104, 116), new(24, 116), new(16, 40)), Lit(cloth));
        c.Fill(Line(64, 40, 64, 112, 3), Shade(cloth, 0.4f));
        // Two rows of pockets, mirrored about the seam at x 64: 30 to 56 on the left and 72 to 98
        // on the right.
        foreach (var y in new[] { 62f, 86f }) c.Part(RoundRect(30, y, 56, y + 16, 3), Shade(cloth, 0.2f), 3f).Part(RoundRect(72, y, 98, y + 16, 3), Shade(cloth, 0.2f), 3f);
        return c;
    }

    private static Canvas Trousers()
    {
        var c = New();
        var cloth = Rgb(60, 80, 150);
        c.Part(Polygon(new(28, 12), new(100, 12), new(110, 118), new(74, 118), new(64, 52), new(54, 118), new(18, 118)), Lit(cloth));
        c.Part(RoundRect(26, 10, 102, 24, 3), Leather, 3f);
        return c;
    }

    private static Canvas Boots()
    {
        var c = New();
        // The same boot is drawn twice, 54 pixels apart. That equals its width, 12 to 66, so the
        // second boot starts where the first one ends.
        foreach (var dx in new[] { 0f, 54f })
        {
            c.Part(Polygon(new(14 + dx, 30), new(42 + dx, 30), new(44 + dx, 88), new(66 + dx, 96), new(66 + dx, 110), new(12 + dx, 110)), Lit(Leather));
            c.Fill(Line(12 + dx, 106, 66 + dx, 106, 6), Outline);
        }
        return c;
    }

    private static Canvas Cape()
    {
        var c = New();
        var cloth = Rgb(180, 40, 60);
        c.Part(Polygon(new(40, 18), new(88, 18), new(116, 116), new(88, 106), new(64, 118), new(40, 106), new(12, 116)), Lit(cloth));
        c.Part(RoundRect(36, 12, 92, 26, 6), Brass, 3f);
        return c;
    }

    private static Canvas Crate()
    {
        var c = New();
        c.Part(RoundRect(16, 16, 112, 112, 4), Lit(Wood));
        // Taking the inner box from the outer one leaves an 8-pixel band. The diagonal brace that
        // follows has the same colour and ends within the band, at 30 and 98, so the two read as
        // one frame.
        c.Fill(Subtract(RoundRect(24, 24, 104, 104, 2), RoundRect(32, 32, 96, 96, 2)), Shade(Wood, 0.25f));
        c.Fill(Line(30, 30, 98, 98, 10), Shade(Wood, 0.25f));
        return c;
    }

    private static Canvas Barrel()
    {
        var c = New();
        var metal = Rgb(60, 120, 170);
        c.Part(RoundRect(28, 10, 100, 118, 14), Lit(metal));
        foreach (var y in new[] { 36f, 92f }) c.Fill(Line(28, y, 100, y, 6), Shade(metal, 0.35f));
        c.Fill(Star(64, 64, 16, 7), Brass);
        return c;
    }

    private static Canvas BrickWall()
    {
        var c = New();
        var brick = Rgb(186, 84, 60);
        for (var row = 0; row < 5; row++)
        {
            var y = 12 + row * 21f;
            // Odd rows start half a 36-pixel step further left, so their joints fall between those
            // of the rows above and below.
            var offset = row % 2 == 0 ? 0f : -18f;
            // Each brick is cut to the wall's sides at x 8 and 120. In an odd row x runs -10, 26,
            // 62, 98: the first brick shrinks to 8 to 24 and the last to 98 to 120. Bricks are 34
            // by 19 on a grid of 36 by 21, which leaves 2 pixels for mortar.
            for (var x = 8 + offset; x < 120; x += 36)
                c.Part(RoundRect(MathF.Max(8, x), y, MathF.Min(120, x + 34), y + 19, 2), Lit(brick), 2.5f);
        }
        return c;
    }

    private static Canvas Television()
    {
        var c = New();
        c.Part(Line(48, 30, 34, 8, 4), Gunmetal, 2f).Part(Line(80, 30, 94, 8, 4), Gunmetal, 2f);
        c.Part(RoundRect(10, 28, 118, 104, 10), Lit(Rgb(100, 70, 50)));
        // The gradient's limits repeat the screen's top and bottom, 38 and 94, so the full range
        // of colour shows; move them along with the rectangle.
        c.Part(RoundRect(20, 38, 94, 94, 8), VerticalGradient(Rgb(90, 150, 200), Rgb(40, 70, 120), 38, 94), 3f);
        c.Part(Circle(106, 52, 5), Brass, 2f).Part(Circle(106, 72, 5), Brass, 2f);
        c.Part(Line(30, 104, 26, 118, 6), Gunmetal, 2f).Part(Line(98, 104, 102, 118, 6), Gunmetal, 2f);
        return c;
    }

    /// <summary>
    /// Shared by the default and desert scenes. Everything after the sky is intersected with the
    /// frame, so no colour spills past its rounded corners.
    /// </summary>
    private static Canvas Landscape(Color skyTop, Color skyBottom, Color ground, Color soil, bool sun)
    {
        var c = New();
        var frame = RoundRect(6, 14, 122, 114, 12);
        c.Part(frame, VerticalGradient(skyTop, skyBottom, 14, 80));
        if (sun) c.Fill(Intersect(Circle(92, 42, 14), frame), Rgb(255, 236, 150));
        // A lambda over x and y serves directly as a shape here. The hill line swings 8 pixels
        // around y 78, so between 70 and 86, and never meets the soil, which starts at 96.
        c.Fill(Intersect(frame, (x, y) => y - (78 + 8 * MathF.Sin(x / 18f))), ground);
        c.Fill(Intersect(frame, Below(96)), soil);
        // The border comes last, as a 4-pixel band inside the frame, because the fills above run
        // right up to the frame's edge and would cover an earlier one.
        return c.Fill(Subtract(frame, Inset(frame, 4)), Outline);
    }

    private static Canvas SpaceScene()
    {
        var c = New();
        var frame = RoundRect(6, 14, 122, 114, 12);
        c.Part(frame, VerticalGradient(Rgb(10, 12, 40), Rgb(40, 30, 90), 14, 114));
        // Hashes the star's index with 0, 1 and 2 to get x, y and radius separately; a hash of 0.5
        // gives x 64, y 64 and radius 2. Planet and ground are painted later and hide the stars
        // behind them.
        for (var i = 0; i < 24; i++) c.Fill(Intersect(Circle(10 + Hash(i, 0, 5) * 108, 18 + Hash(i, 1, 5) * 92, 1.2f + Hash(i, 2, 5) * 1.6f), frame), Ink);
        c.Part(Circle(78, 58, 22), VerticalGradient(Rgb(240, 170, 90), Rgb(180, 90, 60), 36, 80), 3f);
        // RightOf(0) takes in the whole canvas, so subtracting the circle means "everywhere but
        // the planet's middle". The cut has radius 18 against the planet's 22, so the ring
        // overlaps the planet's rim on both sides and seems to pass behind its centre.
        c.Fill(Intersect(Ellipse(78, 60, 36, 6), Subtract(RightOf(0), Circle(78, 58, 18))), Rgb(230, 210, 170));
        c.Fill(Intersect(frame, Below(100)), Rgb(120, 124, 140));
        return c.Fill(Subtract(frame, Inset(frame, 4)), Outline);
    }
}
