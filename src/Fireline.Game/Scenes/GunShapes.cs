/*
 * Builds the visible model of a gun from coloured cubes, cylinders, spheres and capsules, and
 * reports where its working parts are. Build picks a builder by index; the builder adds its parts
 * under the given transform through Part, Empty and the helpers at the end of the class, then
 * returns a Shape with the points and transforms a caller needs to animate the gun. The class
 * keeps no state besides constant colours and one rotation, so each call stands alone. The points
 * in a Shape are typed by hand beside the part sizes, so moving a part means correcting them too.
 */
using System.Numerics;
using Fireline.Platform.Core;
using Fireline.Platform.Rendering;
using static Fireline.Game.Scenes.SceneKit;

namespace Fireline.Game.Scenes;

/// <summary>
/// The look of each gun of the level's list, made of primitives about a metre long with the barrel along +z,
/// centred on the transform it is built under. The menu's podium shows these alone; the weapon view adds hands,
/// effects and clips around the same shape.
/// </summary>
public static class GunShapes
{
    /// <summary>Guns with a shape of their own here, indices 0 to 13.</summary>
    public const int Count = 14;

    /// <summary>
    /// The palette is shared by the builders, so changing one colour here repaints several guns;
    /// colours used by a single gun are written inside its builder.
    /// </summary>
    private static readonly Color Metal = new(0.16f, 0.17f, 0.18f), Polymer = new(0.24f, 0.22f, 0.19f), Tan = new(0.55f, 0.47f, 0.34f);
    private static readonly Color Wood = new(0.45f, 0.28f, 0.14f), Olive = new(0.3f, 0.36f, 0.2f), Steel = new(0.6f, 0.62f, 0.65f);
    private static readonly Color Orange = new(0.95f, 0.45f, 0.08f), Purple = new(0.45f, 0.2f, 0.6f), Green = new(0.35f, 0.8f, 0.25f);
    private static readonly Color Gold = new(0.9f, 0.72f, 0.25f), Blue = new(0.15f, 0.3f, 0.7f), Red = new(0.8f, 0.12f, 0.1f);
    private static readonly Color Brass = new(0.85f, 0.65f, 0.25f), Glass = new(0.55f, 0.75f, 0.7f), Rag = new(0.85f, 0.8f, 0.65f);

    /// <summary>
    /// Euler angles in degrees. A quarter turn about x lays a cylinder's or capsule's own y axis
    /// along the gun's z, which is why the middle number of such a part's size is its length and
    /// the outer two its thickness.
    /// </summary>
    private static readonly Vector3 AlongZ = new(90f, 0f, 0f);

    /// <summary>
    /// Where a built shape's working parts are, in the coordinates it was built in: muzzles, the case port, the hands'
    /// holds, and the parts that move or show (magazine, pump, barrels, the loaded rocket or arrow, the rounds seen).
    /// </summary>
    public sealed record Shape(Vector3 Muzzle, Vector3 Port, Vector3 RightHold, Vector3 LeftHold)
    {
        /// <summary>
        /// Parts offered for repainting. Of the builders here the rifle alone fills it, with its
        /// receiver and stock; for the others it is empty, not null.
        /// </summary>
        public GameObject[] Paint { get; init; } = [];
        /// <summary>
        /// Null for guns that have no such part. For the machine gun this is the belt box, and the
        /// pumpkin drum of the Halloween gun is not reported here.
        /// </summary>
        public Transform? Magazine { get; init; }
        public Transform? Pump { get; init; }
        /// <summary>
        /// An empty parent on the gun's z axis that holds the hub, the six barrels and the clamp,
        /// so turning this one transform about z spins the whole bundle.
        /// </summary>
        public Transform? Barrels { get; init; }
        /// <summary>
        /// The parent of the launcher's rocket or the crossbow's bolt, so hiding or moving it takes
        /// all the pieces along.
        /// </summary>
        public Transform? Loaded { get; init; }
        /// <summary>
        /// Either empty or eight entries in row order, starting at the end where the row was begun.
        /// </summary>
        public Transform?[] Rounds { get; init; } = [];
        public Transform? RightGun { get; init; }
        public Transform? LeftGun { get; init; }
        /// <summary>
        /// Given in the coordinates of the transform the shape was built under, like Muzzle, and
        /// not relative to LeftGun. It stays at zero for guns other than the twin pistols, so check
        /// LeftGun before using it.
        /// </summary>
        public Vector3 LeftMuzzle { get; init; }
        public Vector3 LeftPort { get; init; }
        public Transform? Nozzle { get; init; }
        public Transform? Bottle { get; init; }
        /// <summary>
        /// The flame at the top of the rag, not the cloth itself. Its object starts inactive and is
        /// shown to light it.
        /// </summary>
        public Transform? Rag { get; init; }
        /// <summary>
        /// The lighter's flame, not its case; it starts inactive like the rag's.
        /// </summary>
        public Transform? Lighter { get; init; }
    }

    /// <summary>Builds gun <paramref name="index"/>'s shape under a transform; null (with a warning) for an index without one.</summary>
    public static Shape? Build(int index, Transform t)
    {
        // The case number is the gun's index, so the order must follow the gun list. A new gun
        // needs both a case here and a higher Count, because nothing ties the two together.
        switch (index)
        {
            case 0: return Rifle(t);
            case 1: return Launcher(t);
            case 2: return Minigun(t, Olive, Metal, "M134");
            case 3: return Carbine(t);
            case 4: return Smg(t);
            case 5: return HalloweenLmg(t);
            case 6: return TwinPistols(t);
            case 7: return ArachnidG36(t);
            case 8: return Minigun(t, Purple, Green, "Joker");
            case 9: return PharaohShotgun(t);
            case 10: return Flamethrower(t);
            case 11: return MachineGun(t);
            case 12: return Molotov(t);
            case 13: return Crossbow(t);
            default:
                // Negative indices land here as well as those from Count up. Nothing has been
                // built under the transform by then, so a caller that handles the null can go on
                // with it empty.
                Log.Warning($"GunShapes: there is no shape for gun {index}; indices 0 to {Count - 1} have one.");
                return null;
        }
    }

    /// <summary>
    /// The muzzle point sits one centimetre past the barrel's end: centre 0.62 plus half the length
    /// 0.26 gives 0.75, and the point is at 0.76. The other builders whose front part is a plain
    /// barrel keep the same gap, so lengthening a barrel moves its muzzle by half the added length
    /// if the centre stays put.
    /// </summary>
    private static Shape Rifle(Transform t)
    {
        var receiver = Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.07f, 0.11f, 0.42f), Metal);
        Part(t, "Handguard", PrimitiveShape.Cube, new(0f, -0.005f, 0.35f), new(0.066f, 0.085f, 0.3f), Tan);
        Barrel(t, new(0f, 0.01f, 0.62f), 0.026f, 0.26f, Metal);
        var stock = Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.025f, -0.35f), new(0.06f, 0.1f, 0.3f), Polymer);
        Grip(t, new(0f, -0.11f, -0.1f), Polymer);
        var magazine = Part(t, "Magazine", PrimitiveShape.Cube, new(0f, -0.14f, 0.08f), new(0.045f, 0.17f, 0.08f), Tan, new(10f, 0f, 0f));
        Part(t, "Rail", PrimitiveShape.Cube, new(0f, 0.065f, 0.05f), new(0.03f, 0.015f, 0.36f), Metal);
        Part(t, "Sight", PrimitiveShape.Cylinder, new(0f, 0.095f, -0.02f), new(0.04f, 0.12f, 0.04f), Metal, AlongZ);
        // The four points go in the order muzzle, port, right hold, left hold. They share one
        // type, so swapping two of them still compiles and shows up just as misplaced hands or
        // effects.
        return new Shape(new(0f, 0.01f, 0.76f), new(0.05f, 0.03f, 0.05f), new(0f, -0.14f, -0.12f), new(0f, -0.06f, 0.36f))
        {
            Paint = [receiver, stock], Magazine = magazine.Transform,
        };
    }

    /// <summary>
    /// Port is the back of the tube here, not a side opening: the flare is centred at -0.52 and
    /// 0.06 long, so its rear face is at -0.55, exactly the point returned.
    /// </summary>
    private static Shape Launcher(Transform t)
    {
        Part(t, "Tube", PrimitiveShape.Cylinder, new(0f, 0.02f, -0.05f), new(0.1f, 0.9f, 0.1f), Olive, AlongZ);
        var loaded = Empty("Rocket", t, new(0f, 0.02f, 0.48f)).Transform;
        Part(loaded, "Warhead", PrimitiveShape.Sphere, Vector3.Zero, new(0.16f, 0.16f, 0.22f), Olive);
        Part(loaded, "Tip", PrimitiveShape.Sphere, new(0f, 0f, 0.12f), new(0.06f, 0.06f, 0.1f), Metal);
        Part(t, "Flare", PrimitiveShape.Cylinder, new(0f, 0.02f, -0.52f), new(0.15f, 0.06f, 0.15f), Metal, AlongZ);
        Grip(t, new(0f, -0.09f, -0.1f), Wood);
        Grip(t, new(0f, -0.09f, 0.12f), Wood);
        Part(t, "Sight", PrimitiveShape.Cube, new(0.06f, 0.1f, 0.08f), new(0.03f, 0.06f, 0.1f), Metal);
        return new Shape(new(0f, 0.02f, 0.5f), new(0f, 0.02f, -0.55f), new(0f, -0.13f, -0.12f), new(0f, -0.13f, 0.12f)) { Loaded = loaded };
    }

    /// <summary>
    /// Serves two guns that differ in colours and in the badge object's name; the geometry is the
    /// same, so a change of size here alters both.
    /// </summary>
    private static Shape Minigun(Transform t, Color body, Color trim, string name)
    {
        Part(t, "Motor", PrimitiveShape.Cube, new(0f, 0f, -0.22f), new(0.18f, 0.18f, 0.3f), body);
        // Hub, barrels and clamp go under this empty instead of under the gun, while the motor,
        // handle, ammo box and grip stay outside it and keep still when it turns.
        var barrels = Empty("Barrels", t).Transform;
        Part(barrels, "Hub", PrimitiveShape.Cylinder, new(0f, 0f, 0.0f), new(0.16f, 0.08f, 0.16f), trim, AlongZ);
        for (int i = 0; i < 6; i++)
        {
            // Six barrels at steps of 60 degrees on a circle of radius 0.05: barrel 0 is at (0.05,
            // 0) and barrel 1 at about (0.025, 0.043). The loop count and the divisor belong
            // together; eight barrels would need a step of a quarter of pi.
            float a = i * MathF.PI / 3f;
            Part(barrels, $"Barrel{i}", PrimitiveShape.Cylinder, new(MathF.Cos(a) * 0.05f, MathF.Sin(a) * 0.05f, 0.3f), new(0.025f, 0.58f, 0.025f), Steel, AlongZ);
        }
        Part(barrels, "Clamp", PrimitiveShape.Cylinder, new(0f, 0f, 0.45f), new(0.14f, 0.03f, 0.14f), trim, AlongZ);
        Part(t, "Handle", PrimitiveShape.Cube, new(0f, 0.13f, -0.2f), new(0.04f, 0.04f, 0.22f), Metal);
        Part(t, "AmmoBox", PrimitiveShape.Cube, new(-0.14f, -0.06f, -0.22f), new(0.1f, 0.14f, 0.18f), trim);
        Part(t, name + "Badge", PrimitiveShape.Cube, new(0.092f, 0f, -0.22f), new(0.005f, 0.06f, 0.12f), trim);
        Grip(t, new(0f, -0.14f, -0.3f), Metal);
        // The muzzle is on the axis of the bundle, not at one barrel, so it holds whatever angle
        // the barrels have turned to.
        return new Shape(new(0f, 0f, 0.6f), new(0.1f, 0f, -0.1f), new(0f, -0.18f, -0.32f), new(-0.14f, -0.06f, -0.1f)) { Barrels = barrels };
    }

    private static Shape Carbine(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.075f, 0.12f, 0.36f), Polymer);
        Part(t, "Handguard", PrimitiveShape.Cube, new(0f, 0f, 0.28f), new(0.07f, 0.09f, 0.22f), Metal);
        Barrel(t, new(0f, 0.01f, 0.46f), 0.03f, 0.16f, Metal);
        Part(t, "FoldedStock", PrimitiveShape.Cube, new(0.05f, -0.01f, -0.28f), new(0.02f, 0.08f, 0.24f), Metal);
        Grip(t, new(0f, -0.11f, -0.08f), Metal);
        var magazine = Part(t, "Magazine", PrimitiveShape.Cube, new(0f, -0.13f, 0.07f), new(0.045f, 0.15f, 0.075f), Metal, new(12f, 0f, 0f));
        Part(t, "RedDot", PrimitiveShape.Cube, new(0f, 0.1f, 0.02f), new(0.05f, 0.06f, 0.08f), Metal);
        // The dot's near face is at 0.065 - 0.005 = 0.06, which is where the sight housing ends
        // (0.02 + 0.04), so it rests on the housing and is not buried in it.
        Glow(Part(t, "Dot", PrimitiveShape.Sphere, new(0f, 0.105f, 0.065f), new(0.015f, 0.015f, 0.01f), Red));
        return new Shape(new(0f, 0.01f, 0.55f), new(0.05f, 0.03f, 0.04f), new(0f, -0.14f, -0.1f), new(0f, -0.06f, 0.28f)) { Magazine = magazine.Transform };
    }

    private static Shape Smg(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0.02f), new(0.07f, 0.11f, 0.34f), Metal);
        Barrel(t, new(0f, 0.01f, 0.25f), 0.04f, 0.12f, Metal);
        Part(t, "WireStock", PrimitiveShape.Cube, new(0f, 0f, -0.25f), new(0.015f, 0.07f, 0.2f), Steel);
        Grip(t, new(0f, -0.1f, -0.06f), Polymer);
        Part(t, "ForeGrip", PrimitiveShape.Cube, new(0f, -0.1f, 0.15f), new(0.035f, 0.1f, 0.035f), Polymer);
        var magazine = Part(t, "LongMag", PrimitiveShape.Cube, new(0f, -0.17f, 0.05f), new(0.035f, 0.24f, 0.05f), Green);
        Part(t, "Stripe", PrimitiveShape.Cube, new(0f, 0.056f, 0.02f), new(0.072f, 0.008f, 0.3f), Green);
        // The rounds' centres are at x 0.02, just outside the magazine's half width of 0.0175, so
        // they show on the side of an opaque magazine. They are siblings of the magazine, not
        // children, so moving the magazine's transform does not carry them.
        var rounds = Rounds(t, new(0.02f, -0.07f, 0.05f), new(0f, -0.024f, 0f));
        return new Shape(new(0f, 0.01f, 0.32f), new(0.045f, 0.03f, 0.02f), new(0f, -0.13f, -0.08f), new(0f, -0.14f, 0.15f))
        {
            Magazine = magazine.Transform, Rounds = rounds,
        };
    }

    private static Shape HalloweenLmg(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.09f, 0.14f, 0.46f), Metal);
        Part(t, "Shroud", PrimitiveShape.Cube, new(0f, 0.02f, 0.38f), new(0.08f, 0.07f, 0.32f), Orange);
        Barrel(t, new(0f, 0.02f, 0.64f), 0.035f, 0.22f, Metal);
        // The pump is also the left hand's hold: both are at z 0.34, so a hand that follows the
        // pump starts in the right place.
        var pump = Part(t, "Pump", PrimitiveShape.Cylinder, new(0f, -0.04f, 0.34f), new(0.07f, 0.12f, 0.07f), Metal, AlongZ);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.36f), new(0.07f, 0.12f, 0.28f), Orange);
        Grip(t, new(0f, -0.12f, -0.1f), Metal);
        // A pumpkin drum with glowing eyes.
        Part(t, "Drum", PrimitiveShape.Sphere, new(0f, -0.16f, 0.1f), new(0.16f, 0.14f, 0.16f), Orange);
        // Both eyes are on the drum's -x side, 0.03 before and behind its centre at z 0.1. Their x
        // of -0.085 is just beyond the drum's radius of 0.08, which keeps them from sinking into
        // it.
        Glow(Part(t, "EyeL", PrimitiveShape.Cube, new(-0.085f, -0.14f, 0.07f), new(0.01f, 0.025f, 0.025f), new Color(1f, 0.9f, 0.2f)));
        Glow(Part(t, "EyeR", PrimitiveShape.Cube, new(-0.085f, -0.14f, 0.13f), new(0.01f, 0.025f, 0.025f), new Color(1f, 0.9f, 0.2f)));
        Part(t, "Handle", PrimitiveShape.Cube, new(0f, 0.11f, 0.02f), new(0.03f, 0.03f, 0.18f), Metal);
        return new Shape(new(0f, 0.02f, 0.76f), new(0.05f, 0.03f, 0.05f), new(0f, -0.15f, -0.12f), new(0f, -0.05f, 0.34f)) { Pump = pump.Transform };
    }

    /// <summary>
    /// Each pistol is built around its own origin and shifted 0.12 to its side. The returned points
    /// already include that shift, so another spacing means changing the x of all six of them; the
    /// ports lie 0.04 further out on either side.
    /// </summary>
    private static Shape TwinPistols(Transform t)
    {
        var right = Pistol(t, "R", 0.12f);
        var left = Pistol(t, "L", -0.12f);
        return new Shape(new(0.12f, 0.05f, 0.25f), new(0.16f, 0.07f, 0.05f), new(0.12f, -0.1f, -0.07f), new(-0.12f, -0.1f, -0.07f))
        {
            RightGun = right, LeftGun = left, LeftMuzzle = new(-0.12f, 0.05f, 0.25f), LeftPort = new(-0.16f, 0.07f, 0.05f),
        };
    }

    private static Transform Pistol(Transform t, string side, float x)
    {
        // The parts below are placed relative to this empty, so recoil or a reload can move one
        // pistol as a whole without touching the other.
        var gun = Empty("Pistol" + side, t, new(x, 0f, 0f)).Transform;
        Part(gun, "Slide", PrimitiveShape.Cube, new(0f, 0.05f, 0.05f), new(0.045f, 0.06f, 0.3f), Steel);
        Part(gun, "Frame", PrimitiveShape.Cube, new(0f, 0f, 0.04f), new(0.04f, 0.05f, 0.26f), Metal);
        Part(gun, "Grip", PrimitiveShape.Cube, new(0f, -0.1f, -0.06f), new(0.04f, 0.17f, 0.07f), Wood, new(-12f, 0f, 0f));
        Barrel(gun, new(0f, 0.05f, 0.22f), 0.02f, 0.04f, Metal);
        return gun;
    }

    private static Shape ArachnidG36(Transform t)
    {
        var dark = new Color(0.1f, 0.12f, 0.1f);
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.08f, 0.12f, 0.44f), dark);
        Part(t, "Handguard", PrimitiveShape.Cube, new(0f, -0.01f, 0.34f), new(0.075f, 0.09f, 0.26f), dark);
        Barrel(t, new(0f, 0.01f, 0.57f), 0.026f, 0.22f, Metal);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.34f), new(0.06f, 0.11f, 0.26f), dark);
        Grip(t, new(0f, -0.11f, -0.1f), Metal);
        // The clear magazine: the rounds inside are seen going.
        var magazine = Part(t, "Magazine", PrimitiveShape.Cube, new(0f, -0.14f, 0.08f), new(0.04f, 0.17f, 0.08f), Glass.WithAlpha(0.45f));
        // The row runs from y -0.07 down to -0.07 - 7 × 0.019 = -0.203, within the magazine's span
        // of -0.055 to -0.225. A larger step would push the last rounds out of the bottom.
        var rounds = Rounds(t, new(0f, -0.07f, 0.08f), new(0f, -0.019f, 0f));
        Part(t, "CarryHandle", PrimitiveShape.Cube, new(0f, 0.12f, 0f), new(0.04f, 0.04f, 0.3f), Metal);
        // Spider legs along the handguard.
        for (int i = 0; i < 3; i++)
        {
            // The pairs stand at z 0.26, 0.33 and 0.40, all on the handguard, which spans 0.21 to
            // 0.47. Left and right legs mirror each other in x and in roll.
            float z = 0.26f + i * 0.07f;
            Part(t, $"LegL{i}", PrimitiveShape.Cube, new(-0.06f, -0.02f, z), new(0.06f, 0.012f, 0.012f), Red, new(0f, 0f, -30f));
            Part(t, $"LegR{i}", PrimitiveShape.Cube, new(0.06f, -0.02f, z), new(0.06f, 0.012f, 0.012f), Red, new(0f, 0f, 30f));
        }
        return new Shape(new(0f, 0.01f, 0.69f), new(0.05f, 0.03f, 0.04f), new(0f, -0.14f, -0.12f), new(0f, -0.07f, 0.34f))
        {
            Magazine = magazine.Transform, Rounds = rounds,
        };
    }

    private static Shape PharaohShotgun(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, -0.02f), new(0.07f, 0.1f, 0.3f), Gold);
        Barrel(t, new(0f, 0.02f, 0.38f), 0.035f, 0.5f, Blue);
        Part(t, "TubeMag", PrimitiveShape.Cylinder, new(0f, -0.035f, 0.32f), new(0.03f, 0.4f, 0.03f), Gold, AlongZ);
        // Shares the magazine tube's height of -0.035 and is thicker than it, so it looks threaded
        // on the tube and can slide along z without leaving it.
        var pump = Part(t, "Pump", PrimitiveShape.Cylinder, new(0f, -0.035f, 0.26f), new(0.05f, 0.14f, 0.05f), Blue, AlongZ);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.04f, -0.34f), new(0.06f, 0.12f, 0.34f), Blue, new(-6f, 0f, 0f));
        // The band takes the stock's tilt of -6 degrees and is 5 mm wider and taller, so it wraps
        // the stock. Being 0.1 further back it is also 0.01 lower, which follows the tilted stock;
        // tilt both or neither.
        Part(t, "StockBand", PrimitiveShape.Cube, new(0f, -0.05f, -0.44f), new(0.065f, 0.125f, 0.03f), Gold, new(-6f, 0f, 0f));
        Grip(t, new(0f, -0.1f, -0.12f), Gold);
        Glow(Part(t, "Eye", PrimitiveShape.Sphere, new(0f, 0.055f, -0.02f), new(0.03f, 0.02f, 0.05f), new Color(0.3f, 0.8f, 1f)));
        return new Shape(new(0f, 0.02f, 0.64f), new(0.045f, 0.03f, 0f), new(0f, -0.14f, -0.14f), new(0f, -0.06f, 0.26f)) { Pump = pump.Transform };
    }

    private static Shape Flamethrower(Transform t)
    {
        Part(t, "Body", PrimitiveShape.Cube, new(0f, 0f, 0f), new(0.08f, 0.1f, 0.4f), Olive);
        Part(t, "TankA", PrimitiveShape.Cylinder, new(-0.07f, -0.08f, -0.05f), new(0.09f, 0.3f, 0.09f), Red, AlongZ);
        Part(t, "TankB", PrimitiveShape.Cylinder, new(0.07f, -0.08f, -0.05f), new(0.09f, 0.3f, 0.09f), Red, AlongZ);
        Part(t, "Hose", PrimitiveShape.Cylinder, new(0f, -0.1f, 0.15f), new(0.02f, 0.2f, 0.02f), Metal, AlongZ);
        Barrel(t, new(0f, 0.01f, 0.35f), 0.05f, 0.3f, Metal);
        var nozzle = Part(t, "Nozzle", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.51f), new(0.07f, 0.03f, 0.07f), Steel, AlongZ);
        Glow(Part(t, "Pilot", PrimitiveShape.Sphere, new(0f, -0.03f, 0.53f), new(0.02f, 0.02f, 0.03f), new Color(0.3f, 0.6f, 1f)));
        Grip(t, new(0f, -0.11f, -0.12f), Polymer);
        // This second grip is the left hand's hold. Both parts are named Grip, so a search by name
        // cannot tell them apart; the launcher has the same pair.
        Grip(t, new(0f, -0.08f, 0.2f), Polymer);
        return new Shape(new(0f, 0.01f, 0.55f), new(0f, 0f, 0f), new(0f, -0.15f, -0.14f), new(0f, -0.12f, 0.2f)) { Nozzle = nozzle.Transform };
    }

    private static Shape MachineGun(Transform t)
    {
        Part(t, "Receiver", PrimitiveShape.Cube, new(0f, 0f, -0.1f), new(0.1f, 0.14f, 0.4f), Olive);
        Part(t, "Jacket", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.32f), new(0.07f, 0.44f, 0.07f), Metal, AlongZ);
        // Rings at z 0.16, 0.26, 0.36 and 0.46, inside the jacket's span of 0.10 to 0.54.
        for (int i = 0; i < 4; i++)
            Part(t, $"Ring{i}", PrimitiveShape.Cylinder, new(0f, 0.01f, 0.16f + i * 0.1f), new(0.085f, 0.015f, 0.085f), Steel, AlongZ);
        Barrel(t, new(0f, 0.01f, 0.6f), 0.025f, 0.12f, Metal);
        var box = Part(t, "BeltBox", PrimitiveShape.Cube, new(-0.12f, -0.06f, -0.08f), new(0.12f, 0.14f, 0.2f), Olive);
        // The belt's rounds, from the box to the feed.
        var rounds = Rounds(t, new(-0.2f, 0.02f, -0.08f), new(0.02f, 0f, 0f), sideways: true);
        Grip(t, new(0f, -0.12f, -0.22f), Wood);
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, -0.02f, -0.42f), new(0.07f, 0.12f, 0.22f), Wood);
        Part(t, "Leg", PrimitiveShape.Cube, new(0f, -0.16f, 0.2f), new(0.02f, 0.22f, 0.02f), Metal);
        return new Shape(new(0f, 0.01f, 0.67f), new(0.06f, 0.03f, -0.05f), new(0f, -0.15f, -0.24f), new(0f, -0.03f, 0.3f))
        {
            Magazine = box.Transform, Rounds = rounds,
        };
    }

    private static Shape Molotov(Transform t)
    {
        // Glass, rag and rag flame are all children of this empty, so a throw that moves or hides
        // the bottle takes the fire with it.
        var bottle = Empty("Bottle", t, new(0.1f, 0.05f, 0.1f)).Transform;
        Part(bottle, "Glass", PrimitiveShape.Cylinder, new(0f, 0f, 0f), new(0.11f, 0.22f, 0.11f), new Color(0.25f, 0.45f, 0.2f, 0.85f));
        Part(bottle, "Shoulder", PrimitiveShape.Sphere, new(0f, 0.11f, 0f), new(0.11f, 0.06f, 0.11f), new Color(0.25f, 0.45f, 0.2f, 0.85f));
        Part(bottle, "Neck", PrimitiveShape.Cylinder, new(0f, 0.16f, 0f), new(0.04f, 0.09f, 0.04f), new Color(0.25f, 0.45f, 0.2f, 0.85f));
        Part(bottle, "Rag", PrimitiveShape.Cube, new(0f, 0.22f, 0f), new(0.035f, 0.07f, 0.035f), Rag, new(0f, 0f, 12f));
        // The flame gets an empty of its own because Flame turns and deactivates the object it is
        // given; using the bottle or the cloth would tilt and hide that as well.
        var ragFire = Empty("RagFire", bottle, new(0f, 0.27f, 0f)).Transform;
        Flame(ragFire, 0.06f);
        var lighter = Empty("Lighter", t, new(-0.12f, -0.05f, 0.12f)).Transform;
        Part(lighter, "Case", PrimitiveShape.Cube, Vector3.Zero, new(0.035f, 0.06f, 0.015f), Steel);
        var lighterFire = Empty("LighterFire", lighter, new(0f, 0.05f, 0f)).Transform;
        Flame(lighterFire, 0.025f);
        // The muzzle is the throwing point near the top of the rag: the flame is at 0.05 + 0.27 =
        // 0.32 in these coordinates, the point at 0.3.
        return new Shape(new(0.1f, 0.3f, 0.1f), Vector3.Zero, new(0.1f, -0.02f, 0.1f), new(-0.12f, -0.07f, 0.12f))
        {
            Bottle = bottle, Rag = ragFire, Lighter = lighterFire,
        };
    }

    private static Shape Crossbow(Transform t)
    {
        Part(t, "Stock", PrimitiveShape.Cube, new(0f, 0f, -0.1f), new(0.06f, 0.08f, 0.6f), Wood);
        Part(t, "Rail", PrimitiveShape.Cube, new(0f, 0.045f, 0.08f), new(0.03f, 0.015f, 0.4f), Metal);
        Part(t, "LimbL", PrimitiveShape.Cube, new(-0.2f, 0.04f, 0.24f), new(0.4f, 0.03f, 0.03f), Metal, new(0f, 18f, 0f));
        Part(t, "LimbR", PrimitiveShape.Cube, new(0.2f, 0.04f, 0.24f), new(0.4f, 0.03f, 0.03f), Metal, new(0f, -18f, 0f));
        Part(t, "String", PrimitiveShape.Cube, new(0f, 0.05f, 0.08f), new(0.72f, 0.006f, 0.006f), Rag);
        // The bolt's origin is its middle, at z 0.2. Its head ends at about 0.2 + 0.2 + 0.025 =
        // 0.425, so the muzzle at 0.42 is the tip of the loaded bolt.
        var bolt = Empty("Bolt", t, new(0f, 0.06f, 0.2f)).Transform;
        Part(bolt, "Shaft", PrimitiveShape.Cylinder, Vector3.Zero, new(0.012f, 0.2f, 0.012f), Wood, AlongZ);
        Part(bolt, "Head", PrimitiveShape.Sphere, new(0f, 0f, 0.2f), new(0.02f, 0.02f, 0.05f), Steel);
        Part(bolt, "Fletch", PrimitiveShape.Cube, new(0f, 0f, -0.17f), new(0.003f, 0.04f, 0.05f), Red);
        Part(t, "Scope", PrimitiveShape.Cylinder, new(0f, 0.12f, -0.05f), new(0.04f, 0.12f, 0.04f), Metal, AlongZ);
        Grip(t, new(0f, -0.09f, -0.12f), Polymer);
        return new Shape(new(0f, 0.06f, 0.42f), Vector3.Zero, new(0f, -0.13f, -0.14f), new(0f, -0.04f, 0.15f)) { Loaded = bolt };
    }

    /// <summary>Eight brass rounds in a row from a first position.</summary>
    private static Transform?[] Rounds(Transform t, Vector3 first, Vector3 step, bool sideways = false)
    {
        // The length sets how many rounds are built, and each caller's step was sized for eight,
        // so a change here must be checked against the magazines and the belt.
        var rounds = new Transform?[8];
        for (int i = 0; i < rounds.Length; i++)
        {
            // Names count from 1 while the array counts from 0, so rounds[0] is Round1. Sideways
            // rounds lie along x instead of z.
            var round = Part(t, $"Round{i + 1}", PrimitiveShape.Capsule, first + step * i, new(0.012f, 0.02f, 0.012f), Brass, sideways ? new(0f, 0f, 90f) : AlongZ);
            rounds[i] = round.Transform;
        }
        return rounds;
    }

    /// <summary>A small flame that flickers up; the object is shown while it burns.</summary>
    private static void Flame(Transform at, float size)
    {
        var fire = at.GameObject.AddComponent<ParticleSystem>();
        // Thirty particles a second living a quarter of a second keep about seven or eight in the
        // air, and at speed 0.25 each travels about 6 cm before it fades.
        fire.Rate = 30f;
        fire.PlayOnStart = true;
        fire.Lifetime = 0.25f;
        fire.Speed = 0.25f;
        fire.SpreadDegrees = 15f;
        fire.StartSize = size;
        fire.EndSize = size * 0.3f;
        fire.StartColor = new Color(1f, 0.8f, 0.3f, 1f);
        // Zero alpha at the end makes the particles fade out instead of vanishing at once.
        fire.EndColor = new Color(0.9f, 0.25f, 0.05f, 0f);
        // Turns the object's +z straight up, the direction the particles leave in. The core added
        // next inherits the turn, so its longer z size becomes the flame's height: 0.096 for a
        // size of 0.06.
        at.LocalRotation = Mathx.Euler(-90f, 0f, 0f);
        Glow(Part(at, "Core", PrimitiveShape.Sphere, Vector3.Zero, new(size, size, size * 1.6f), new Color(1f, 0.75f, 0.25f)));
        // Done last, so the flame is complete but unlit. Activating this object shows the
        // particles and the core together.
        at.GameObject.SetActive(false);
    }

    /// <summary>
    /// The centre is the middle of the barrel, not its rear, so the front end is at centre.Z plus
    /// half the length.
    /// </summary>
    private static void Barrel(Transform t, Vector3 centre, float diameter, float length, Color color) =>
        Part(t, "Barrel", PrimitiveShape.Cylinder, centre, new(diameter, length, diameter), color, AlongZ);

    /// <summary>
    /// Where a gun uses this for its rear grip, the right hold is typed 0.03 or 0.04 below and 0.02
    /// behind this position; move the two together.
    /// </summary>
    private static void Grip(Transform t, Vector3 position, Color color) =>
        Part(t, "Grip", PrimitiveShape.Cube, position, new(0.045f, 0.13f, 0.055f), color, new(-15f, 0f, 0f));

    /// <summary>
    /// Hands back the part it was given so it can wrap a Part call. The part must have a
    /// MeshRenderer, as primitives do; an empty object would throw here.
    /// </summary>
    private static GameObject Glow(GameObject part)
    {
        part.GetComponent<MeshRenderer>()!.Material.Emission = 1.2f;
        return part;
    }
}
