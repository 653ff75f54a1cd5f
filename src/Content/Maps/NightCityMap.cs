/*
 * Builds the night crossroads map from code and returns its marked places as a MapPoints. Build
 * makes one palette and kit, then Lay puts down streets, buildings, vehicles, cover and lamps.
 * While it works, Lay also fills two shared collectors: the list of sniper positions and the
 * ground paint. Build then bakes the paint, adds the skyline and gates, and turns the fixed spots
 * and collected positions into markers. Sniper positions and Views are matched by index, so their
 * orders have to agree.
 */
using FrontlineStrike.Content.Characters;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>Episode 2: a city block at night, lit windows and street lamps over a crossroads, 120 m across.</summary>
internal static class NightCityMap
{
    /// <summary>
    /// Distance from the centre to the outer wall. The wall, pavements and Extent follow it, but
    /// exits, spawns and buildings are typed coordinates and have to be moved by hand.
    /// </summary>
    public const float Half = 60f;
    /// <summary>
    /// Half the width of both avenues, which are therefore 14 m wide. Pavements, kerbside lamps,
    /// crossings and FloorAt are worked out from it.
    /// </summary>
    private const float StreetHalf = 7f;

    /// <summary>
    /// Build makes the sun from these values and also passes them on in MapPoints, so the light and
    /// the sky come from one place.
    /// </summary>
    public static readonly MapAtmosphere Atmosphere = new()
    {
        SkyTop = Color.FromHex("#050816"),
        SkyHorizon = Color.FromHex("#2C2F4C"),
        SkyBottom = Color.FromHex("#10121B"),
        FogColor = Color.FromHex("#1B1F34"),
        FogStart = 25f,
        FogEnd = 190f,
        SunColor = Color.FromHex("#8FA6E0"),
        SunIntensity = 0.42f,
        SunAngles = new Vector2(40f, 210f),
        Ambient = Color.FromHex("#30354F"),
        GroundAmbient = Color.FromHex("#1E1C26"),
    };

    /// <summary>
    /// LampPool lays the small, pale core over the wide orange light.
    /// </summary>
    private static readonly Color32 LampLight = new(255, 178, 96, 150), LampCore = new(255, 226, 170, 120);

    /// <summary>
    /// Makes new materials on each call, so Build calls it once and passes the result round; a
    /// second palette would split the batches. Accent glows here, and Props uses it for barrel
    /// drums and barrier stripes as well, so those shine in the dark too.
    /// </summary>
    private static MapPalette Palette() => new()
    {
        Ground = MapPalette.Lit("Asphalt", "#2E3036"),
        Road = MapPalette.Lit("Pavement", "#5A5C62"),
        Wall = MapPalette.Lit("Brown brick", "#6A4C42"),
        WallAlt = MapPalette.Lit("Grey render", "#77808A"),
        Trim = MapPalette.Lit("Stone", "#8C8C88"),
        Roof = MapPalette.Lit("Tar roof", "#2A2B2F"),
        Crate = MapPalette.Lit("Crate", "#7A5C3E"),
        CrateDark = MapPalette.Lit("Dumpster", "#2F5A45"),
        Metal = MapPalette.Lit("Steel", "#9AA2AA"),
        DarkMetal = MapPalette.Lit("Black iron", "#222428"),
        Rubber = MapPalette.Lit("Tyre", "#141414"),
        Glass = MapPalette.Lit("Dark glass", "#1A2230"),
        Bulb = MapPalette.Glow("Street light", "#FFE2A0"),
        Sandbag = MapPalette.Lit("Jersey block", "#8D8D86"),
        Foliage = MapPalette.Lit("Street tree", "#2F4A30"),
        Trunk = MapPalette.Lit("Bark", "#3A2C22"),
        VehicleA = MapPalette.Lit("Taxi", "#D6A61E"),
        VehicleB = MapPalette.Lit("Police blue", "#1F3A6E"),
        VehicleC = MapPalette.Lit("Silver", "#A8ADB4"),
        Accent = MapPalette.Glow("Tail light", "#E0302A"),
        Window = MapPalette.Glow("Window", "#FFFFFF"),
    };

    /// <summary>
    /// The order matters: Lay has to fill the sniper list and the paint before either is read, and
    /// the sun has to exist before the contact shadows ask for its direction.
    /// </summary>
    public static MapPoints Build(Transform root)
    {
        var kit = new MapKit(root);
        var p = Palette();
        var sun = Atmosphere.CreateSun(root);
        // The slab is 140 m wide against 120 m between the walls, so the floor runs 10 m past them
        // on each side.
        MapShell.Ground(kit, 140f, 140f);
        // With 10 m panels, each 120 m side gets exactly 12 panels, and a pillar at every second
        // joint, 7 in a row.
        MapShell.Perimeter(kit, p.WallAlt, p.Trim, Half, 4f, 1f, 10f);
        var sniper = new List<Vector3>();
        var paint = new GroundPaint { FloorAt = FloorAt };
        Lay(kit, p, sniper, paint);
        // The street marks are painted as the block is laid; only the rest is skipped once the floor is
        // kept. Before the skyline, whose towers throw no contact shadows.
        int painted = paint.BuildShared(root, EpisodeMaps.NameOf(2), paint =>
        {
            // A flat sheet at height 0, coloured by Asphalt. It reaches 170 m from the centre, so
            // the ground carries on well beyond the wall.
            paint.Terrain(new Vector2(-170f), new Vector2(170f), 5f, Asphalt, static (_, _) => 0f);
            paint.ContactShadows(root, sun.Transform.Forward, 1.3f);
        });
        Skyline(kit, p, root);

        // Gates and trigger markers are both made from Exits, so a moved exit takes its gate
        // along.
        Gates.Exits(kit, p, Exits);
        var w = new MapPointWriter(root);
        // Made before the initializer because Nests needs the finished transforms. The same arrays
        // are stored below; calling Set again would create a second group of markers.
        var nests = w.Set("sniperStartPoints", sniper.ToArray());
        var exits = w.Set("triggerPoints", Exits);
        // Spots read X, Z, yaw in degrees: 0 looks along +Z, 90 along +X. Team B's positions are
        // team A's mirrored through the centre, so (-54, -54) becomes (54, 54), though some yaws
        // are set apart from the mirror. PartCount is read here, after the kit has placed its last
        // part.
        return new MapPoints
        {
            Episode = 2,
            Name = EpisodeMaps.NameOf(2),
            Root = root,
            genericLevelStartPoints = w.Set("genericLevelStartPoints", [new(-3, -54), new(3, -50), new(-54, -3, 90), new(-48, 3, 90), new(-54, -54, 45), new(-30, -56), new(-56, -30, 60), new(4, -36)]),
            genericEnemySpawnPoints = w.Set("genericEnemySpawnPoints", [new(3, 54, 180), new(-3, 48, 180), new(54, 3, 270), new(48, -3, 270), new(54, 54, 225), new(30, 56, 180), new(56, 30, 250), new(0, 30, 180), new(30, 0, 270), new(-30, 56, 160), new(56, -30, 290), new(54, -54, 315)]),
            availablePointsForRewards = w.Set("availablePointsForRewards", [new(0, 0), new(4, 4), new(-4, -4), new(0, 18), new(-18, 0), new(18, -2), new(2, -20), new(-32, 32), new(32, 32), new(32, -32)]),
            teamsAPoints = w.Set("teamsAPoints", [new(-54, -54, 45), new(-46, -56, 30), new(-56, -46, 60), new(-38, -56), new(-56, -38, 60), new(-22, -56), new(-56, -22, 70), new(-4, -46), new(-46, -4, 90), new(-12, -56)]),
            teamsBpoints = w.Set("teamsBpoints", [new(54, 54, 225), new(46, 56, 200), new(56, 46, 240), new(38, 56, 190), new(56, 38, 250), new(22, 56, 190), new(56, 22, 250), new(4, 46, 180), new(46, 4, 270), new(12, 56, 180)]),
            sniperStartPoints = nests,
            sniperNests = w.Nests("sniperNests", nests, Views, exits),
            triggerPoints = exits,
            menuCameraPoint = w.Camera("menuCameraPoint", new Vector3(-4f, 9f, -58f), new Vector3(6f, 6f, 20f)),
            Atmosphere = Atmosphere,
            EnemyDress = EnemyDress.Night,
            Backdrop = new SoldierBackdrop([AsphaltDark, AsphaltLight, AsphaltWet, p.Road.color], [p.Wall.color, p.WallAlt.color, p.Trim.color, p.Sandbag.color, p.Crate.color]),
            PartCount = kit.PartCount + painted,
            Extent = new Vector2(2f * Half, 2f * Half),
        };
    }

    // What each nest overlooks, in the order of its sniper spots (the tall block's roof, the garage roof, then the flats' roof):
    // posts in a sweep across the view and runs to the exits, all in clear sight of the nest.
    private static readonly SniperView[] Views =
    [
        new([new(14, -38, 240), new(2, -4, 294), new(-10, 2, 295), new(14, -8, 297), new(-4, 8, 303), new(4, 6, 306), new(14, 2, 311), new(-2, 16, 311), new(6, 14, 315), new(14, 12, 321), new(8, 24, 324)],
            [(new(30, -58), 1), (new(-28, -54), 1), (new(52, -58), 1), (new(40, -58), 1)]),
        new([new(30, 0, 197), new(24, -14, 199), new(32, 10, 199), new(18, -6, 208), new(22, 2, 208), new(-6, 18, 244), new(2, 22, 244), new(14, 28, 244), new(-4, 26, 251), new(-12, 24, 252), new(0, 34, 259)],
            [(new(-30, 58), 0), (new(-18, 12), 0), (new(-36, 32), 0), (new(-28, 38), 0)]),
        new([new(-54, -54, 195), new(-54, 38, 351), new(-34, 16, 17), new(-24, 34, 21), new(-18, 14, 38), new(-6, 22, 43), new(-24, 0, 46), new(8, 6, 64), new(-8, -2, 64), new(-14, -42, 125), new(-42, -42, 172)],
            [(new(-58, 32), 2), (new(-16, -36), 1), (new(-6, 4), 2), (new(-24, 40), 2)]),
    ];

    // The north, south and west gates at the ends of the avenues; each faces into the map.
    private static readonly Spot[] Exits = [new(-2, 57.5f, 180), new(2, -57.5f, 0), new(-57.5f, 4, 90)];

    /// <summary>
    /// Places everything inside the wall. The three sniper.Add calls must stay in the order tall
    /// block, garage, flats, because Views follows it; Nests compares only the counts, so a swap
    /// would raise no error but give nests the wrong view. Marker spots and Views do not follow a
    /// moved building or prop, so check them for blocked places and sight lines after a change.
    /// </summary>
    private static void Lay(MapKit kit, MapPalette p, List<Vector3> sniper, GroundPaint paint)
    {
        var city = kit.Group("City", Vector3.Zero);
        Streets(kit, p, city);
        // Solid blocks stand back from the avenues; between them run alleys wide enough to walk.
        Buildings.Block(kit, p, city, new Vector3(22f, 0f, 22f), 0f, 14f, 12f, 24f, p.WallAlt, 0.45f, 1);
        // Its centre is 22 m from the previous block's, which leaves an alley of about 9 m between
        // the two.
        Buildings.Block(kit, p, city, new Vector3(44f, 0f, 18f), 0f, 12f, 14f, 16f, p.Wall, 0.35f, 2);
        Buildings.Block(kit, p, city, new Vector3(-20f, 0f, 22f), 0f, 12f, 12f, 30f, p.Wall, 0.4f, 3);
        Buildings.Block(kit, p, city, new Vector3(-42f, 0f, 20f), 0f, 12f, 12f, 12f, p.WallAlt, 0.5f, 4);
        Buildings.Block(kit, p, city, new Vector3(-22f, 0f, -20f), 0f, 14f, 14f, 20f, p.WallAlt, 0.4f, 5);
        Buildings.Block(kit, p, city, new Vector3(-30f, 0f, -44f), 0f, 20f, 8f, 10f, p.Wall, 0.3f, 6);
        Buildings.Block(kit, p, city, new Vector3(22f, 0f, -22f), 0f, 12f, 12f, 36f, p.Trim, 0.5f, 7);
        var roofBlock = Buildings.Block(kit, p, city, new Vector3(44f, 0f, -20f), 0f, 10f, 12f, 14f, p.Wall, 0.35f, 8);
        // Given in the block's local space, half a metre above its 14 m height. The block stands
        // unturned at (44, 0, -20), so the spot is (42, 14.5, -22).
        sniper.Add(roofBlock.TransformPoint(new Vector3(-2f, 14.5f, -2f)));
        // The tank's foot is about 6.4 m from the sniper spot on the same roof.
        RoofTank(kit, p, roofBlock, new Vector3(2f, 14.5f, 3f));

        // Shops you can walk into, and a low garage whose roof is reached by stairs.
        Buildings.House(kit, p, city, new Vector3(22f, 0f, 44f), 0f, 10f, 8f, 4f, p.Wall, backDoor: true);
        Buildings.House(kit, p, city, new Vector3(-40f, 0f, 44f), 0f, 10f, 8f, 4f, p.WallAlt, backDoor: true);
        Buildings.House(kit, p, city, new Vector3(-18f, 0f, 44f), 0f, 10f, 8f, 4f, p.Wall);
        Buildings.House(kit, p, city, new Vector3(40f, 0f, -44f), 0f, 10f, 8f, 4f, p.WallAlt, backDoor: true);
        var garage = Buildings.HouseWithRoofStairs(kit, p, city, new Vector3(42f, 0f, 42f), 180f, 12f, 10f, 6f, p.Trim, backDoor: true);
        // The garage is turned by 180 degrees, so local X -1 becomes +1 and the spot is (43, 6.3,
        // 42), 0.3 m above the 6 m height.
        sniper.Add(garage.TransformPoint(new Vector3(-1f, 6.3f, 0f)));
        var flats = Buildings.HouseWithRoofStairs(kit, p, city, new Vector3(-44f, 0f, -20f), 0f, 10f, 8f, 4.5f, p.Wall);
        sniper.Add(flats.TransformPoint(new Vector3(-1f, 4.8f, 0f)));
        // These are the fronts of three of the houses above, 4 m towards -Z from each house's
        // centre. A moved house needs its entry here changed too.
        foreach (var shop in new[] { new Vector3(22f, 0f, 40f), new Vector3(-40f, 0f, 40f), new Vector3(40f, 0f, -48f) })
        {
            kit.Box(city, "Sign", shop + new Vector3(0f, 4.4f, 0f), new Vector3(6f, 0.8f, 0.2f), MapPalette.Glow("Neon", shop.X > 0 ? "#FF4FA0" : "#46E0FF"), solid: false);
            // Uses the same test as the sign, so the glow on the ground matches it: pink at X 22
            // and 40, blue at X -40.
            var neon = shop.X > 0 ? new Color32(255, 80, 160, 70) : new Color32(70, 220, 255, 70);
            // Centred 1.5 m further out than the sign, so the light falls in front of the shop.
            paint.SoftRect(new Vector2(shop.X, shop.Z - 1.5f), new Vector2(3f, 1f), 0f, 3f, neon);
        }

        // Vehicles stand 4 to 5 m off the centre line of their avenue, roughly along it.
        Vehicles.Car(kit, p, city, new Vector3(-4f, 0f, 12f), 0f, p.VehicleA, lit: true);
        Vehicles.Car(kit, p, city, new Vector3(4.5f, 0f, -14f), 180f, p.VehicleC, lit: true);
        Vehicles.Car(kit, p, city, new Vector3(12f, 0f, 4.5f), 90f, p.VehicleB, lit: true);
        Vehicles.Car(kit, p, city, new Vector3(-26f, 0f, -4.5f), 270f, p.VehicleC, lit: true);
        Vehicles.Car(kit, p, city, new Vector3(30f, 0f, -4f), 80f, p.VehicleA, lit: true);
        Vehicles.Car(kit, p, city, new Vector3(-5f, 0f, -34f), 10f, p.VehicleB, lit: true);
        Vehicles.Bus(kit, p, city, new Vector3(-4.5f, 0f, 34f), 180f, MapPalette.Lit("Bus red", "#9E2A22"));
        Vehicles.Truck(kit, p, city, new Vector3(38f, 0f, 4.5f), 270f, p.VehicleC, p.WallAlt);

        Props.Barrier(kit, p, city, new Vector3(0f, 0f, -6f), 0f);
        Props.Barrier(kit, p, city, new Vector3(-8f, 0f, 6f), 90f);
        Props.Barrier(kit, p, city, new Vector3(16f, 0f, -8f), 30f);
        Props.Barrier(kit, p, city, new Vector3(-16f, 0f, 6f), 0f);
        Props.Barrier(kit, p, city, new Vector3(2f, 0f, 26f), 0f);
        Props.Barrier(kit, p, city, new Vector3(-30f, 0f, 4f), 0f);
        Props.CrateStack(kit, p, city, new Vector3(31f, 0f, 35.5f), 0f);
        Props.CrateStack(kit, p, city, new Vector3(-32f, 0f, -30f), 20f);
        Props.Crate(kit, p, city, new Vector3(-32f, 0f, 14f), 10f, dark: true);
        Props.Crate(kit, p, city, new Vector3(33f, 0f, -10f), 30f, dark: true);
        Props.Barrels(kit, p, city, new Vector3(12f, 0f, -32f));
        Props.Barrels(kit, p, city, new Vector3(-12f, 0f, 32f));
        // Each step sets one lamp on each side of both avenues. The far rows are shifted by 10 m,
        // so lamps alternate across the road: -48, -38, -28, -18, then 28, 38, 48, 58. The last is
        // still inside the wall at 60.
        foreach (float d in new[] { -48f, -28f, 28f, 48f })
        {
            // The pole stands 1 m behind the kerb, at X -8, and yaw 90 turns its arm towards the
            // road. Lamp returns the bulb's place, X -6.8, so the pool lies under the bulb and not
            // round the pole.
            LampPool(paint, Props.Lamp(kit, p, city, new Vector3(-StreetHalf - 1f, 0f, d), 90f));
            LampPool(paint, Props.Lamp(kit, p, city, new Vector3(StreetHalf + 1f, 0f, d + 10f), 270f));
            LampPool(paint, Props.Lamp(kit, p, city, new Vector3(d, 0f, -StreetHalf - 1f), 0f));
            LampPool(paint, Props.Lamp(kit, p, city, new Vector3(d + 10f, 0f, StreetHalf + 1f), 180f));
        }
        // The crossroads itself is lit from the corners.
        foreach (var (x, z) in new[] { (-StreetHalf - 1f, -StreetHalf - 1f), (StreetHalf + 1f, StreetHalf + 1f), (StreetHalf + 1f, -StreetHalf - 1f), (-StreetHalf - 1f, StreetHalf + 1f) })
            LampPool(paint, Props.Lamp(kit, p, city, new Vector3(x, 0f, z), MathF.Atan2(-x, -z) * 180f / MathF.PI));
        // These lie on the corner pavements, beyond StreetHalf on both axes. At scale 0.9 a tree
        // is about 5 m high, and its trunk is solid.
        foreach (var (x, z) in new[] { (-10f, -14f), (10f, 14f), (-14f, 10f), (14f, -14f), (-10f, 50f), (50f, -10f) })
            Props.Pine(kit, p, city, new Vector3(x, 0f, z), 0.9f);
    }

    /// <summary>
    /// Drops the bulb's height and paints two discs, the bright core last so that it lies over the
    /// wide one. It has to run before the paint is built.
    /// </summary>
    private static void LampPool(GroundPaint paint, Vector3 bulb)
    {
        var at = new Vector2(bulb.X, bulb.Z);
        paint.SoftDisc(at, 1.5f, 7.5f, LampLight, 18);
        paint.SoftDisc(at, 0.4f, 2.8f, LampCore, 12);
    }

    // Pavements in the four quadrants stand 10 cm above the road.
    private static float FloorAt(float x, float z) =>
        MathF.Abs(x) > StreetHalf && MathF.Abs(z) > StreetHalf && MathF.Abs(x) < Half && MathF.Abs(z) < Half ? 0.1f : 0f;

    /// <summary>
    /// Build also puts these in the Backdrop, so a new tone here changes what soldiers are matched
    /// against.
    /// </summary>
    private static readonly Color AsphaltDark = Color.FromHex("#25272C"), AsphaltLight = Color.FromHex("#3C3E45"), AsphaltWet = Color.FromHex("#1A1C22");

    /// <summary>
    /// Gives the ground colour at one point from position and fixed seeds alone, so it comes out
    /// the same on every build.
    /// </summary>
    private static Color32 Asphalt(float x, float z)
    {
        float n = MapNoise.Patches(x, z, 9f, 4);
        // Noise up to 0.6 stays dry, and the rest is stretched to the full range: 0.8 gives 0.5
        // and 1 gives 1. Its own seed and 14 m scale keep wet spots from following the light and
        // dark patches.
        float wet = MathF.Max(0f, MapNoise.Value(x / 14f, z / 14f, 8) - 0.6f) * 2.5f;
        var c = Color.Lerp(AsphaltDark, AsphaltLight, n);
        // Wetness is blended last, so a fully wet spot hides the patches beneath.
        return Color.Lerp(c, AsphaltWet, wet).ToColor32();
    }

    /// <summary>Towers beyond the walls, so the block sits inside a city.</summary>
    private static void Skyline(MapKit kit, MapPalette p, Transform root)
    {
        var g = kit.Group("Skyline", Vector3.Zero, 0f, root);
        var walls = new[] { p.Wall, p.WallAlt, p.Trim, p.Roof };
        // Shared by the calls of the lambda below. It picks the wall before it is raised, so 40
        // gives p.Wall, 41 gives p.WallAlt, and the four materials repeat in turn.
        int seed = 40;
        Horizon.Ring(18, 85f, 150f, 31, (at, k, rng) =>
        {
            // Width is 14 to 28 m and depth 14 to 26 m, while height follows k: 0.5 gives 52 m.
            // Adding or reordering rng draws changes the towers that come after.
            var size = new Vector3(14f + 14f * (float)rng.NextDouble(), 22f + 60f * k, 14f + 12f * (float)rng.NextDouble());
            Horizon.Tower(kit, p, g, at, (float)rng.NextDouble() * 30f, size, walls[seed % walls.Length], 0.25f + 0.3f * (float)rng.NextDouble(), seed++);
        });
    }

    /// <summary>Lane marks, pavements and kerbs of the crossroads (flat dressing, walked over).</summary>
    private static void Streets(MapKit kit, MapPalette p, Transform city)
    {
        // One material for lane dashes and crossings, so they can share a batch.
        var lane = MapPalette.Lit("Lane paint", "#C9C4A8");
        // Dashes are 3 m long every 6 m, which leaves 3 m gaps, with centres from -54 to 48.
        for (float d = -54f; d < 54f; d += 6f)
        {
            // Leaves out -6, 0 and 6, keeping the crossroads clear. The first dash kept, at 12,
            // starts at 10.5, just where the crossing ends.
            if (MathF.Abs(d) < StreetHalf + 2f) continue;
            kit.Box(city, "LaneNS", new Vector3(0f, 0.01f, d), new Vector3(0.25f, 0.02f, 3f), lane, solid: false);
            kit.Box(city, "LaneEW", new Vector3(d, 0.01f, 0f), new Vector3(3f, 0.02f, 0.25f), lane, solid: false);
        }
        for (int i = 0; i < 6; i++)
        {
            // Stripes are centred from -6 to 6 in steps of 2.4. Each is 1.2 wide, so gaps equal
            // stripes and the row stays within the 14 m road.
            float x = -StreetHalf + 1f + i * 2.4f;
            kit.Box(city, "Crossing", new Vector3(x, 0.01f, -StreetHalf - 2f), new Vector3(1.2f, 0.02f, 3f), lane, solid: false);
            kit.Box(city, "Crossing", new Vector3(x, 0.01f, StreetHalf + 2f), new Vector3(1.2f, 0.02f, 3f), lane, solid: false);
        }
        // Pavement slabs in each quadrant, kept under the step height so they stay walkable.
        foreach (float sx in new[] { -1f, 1f })
            foreach (float sz in new[] { -1f, 1f })
            {
                // The centre is 33.5 and the size 53, so a slab runs from the kerb at 7 to the
                // wall at 60. Its top is at 0.1, the height FloorAt returns; change both together.
                float c = (Half + StreetHalf) / 2f, size = Half - StreetHalf;
                kit.Box(city, "Pavement", new Vector3(sx * c, 0.05f, sz * c), new Vector3(size, 0.1f, size), p.Road, solid: false);
            }
    }

    /// <summary>
    /// Foot is in the parent's local space, so the tank moves and turns with its building.
    /// </summary>
    private static void RoofTank(MapKit kit, MapPalette p, Transform parent, Vector3 foot)
    {
        var g = kit.Group("RoofTank", foot, 0f, parent);
        foreach (float x in new[] { -1f, 1f })
            foreach (float z in new[] { -1f, 1f })
                kit.Block(g, "Leg", new Vector3(x, 0f, z), new Vector3(0.2f, 2.5f, 0.2f), p.DarkMetal, solid: false);
        // The parts are stacked by hand: legs end at 2.5, the tank at 5.1, the cap at 6.0, with
        // the beacon at 6.2. Changing one height means moving what stands above it.
        kit.Cylinder(g, "Tank", new Vector3(0f, 2.5f, 0f), 1.6f, 2.6f, p.Crate);
        kit.Cone(g, "Cap", new Vector3(0f, 5.1f, 0f), 1.7f, 0.9f, p.Roof);
        MapDetails.Beacon(kit, MapPalette.Glow("Beacon", "#FF3A2A"), g, new Vector3(0f, 6.2f, 0f), 0.5f);
    }
}
