/*
 * Builds the first episode's harbour under a given root and returns the spots, exits and colours
 * that go with it. Build makes one palette and one MapKit and hands them down: Ground lays quay,
 * pier, sea and outer walls, then Lay puts up buildings and props. Lay also fills a list of sniper
 * spots, and the order it adds them in ties them to the Views table. The ground paint comes after
 * that geometry, then the gates, and the point sets are written last. Places are plan coordinates
 * in metres, x to the east and z to the north, with y = 0 at quay level.
 */
using FrontlineStrike.Content.Characters;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>Episode 1: a snowy harbour quay with sheds, container stacks, a crane and a pier, 120 m across.</summary>
internal static class SnowyHarbourMap
{
    /// <summary>
    /// Half the map's width; the south wall also stands at z = -Half. Walls, railing and Extent are
    /// worked out from it, but spots, buildings and props are literal coordinates and would stay
    /// put if it changed.
    /// </summary>
    public const float Half = 60f;
    /// <summary>The quay edge; north of it is the sea.</summary>
    public const float QuayEdge = 30f;

    // A low, pale winter sun under a steel sky: long light on the walls, cold blue shade.
    public static readonly MapAtmosphere Atmosphere = new()
    {
        SkyTop = Color.FromHex("#3F5A78"),
        SkyHorizon = Color.FromHex("#B4C0CC"),
        SkyBottom = Color.FromHex("#7D8A98"),
        FogColor = Color.FromHex("#AAB6C3"),
        FogStart = 35f,
        FogEnd = 260f,
        FarClip = 400f,
        SunColor = Color.FromHex("#FFE6CC"),
        SunIntensity = 0.95f,
        SunAngles = new Vector2(24f, 150f),
        Ambient = Color.FromHex("#505C6E"),
        GroundAmbient = Color.FromHex("#5C6674"),
    };

    /// <summary>
    /// The entries are roles that builders ask for, so a name need not match its use: Sandbag
    /// colours the quay face, VehicleA the crane and forklifts. Build calls this once, so the
    /// backdrop colours are read from the same materials the parts get.
    /// </summary>
    private static MapPalette Palette() => new()
    {
        Ground = MapPalette.Lit("Snow", "#E4EAEF"),
        Road = MapPalette.Lit("Wet concrete", "#6F767C"),
        Wall = MapPalette.Lit("Red brick", "#8A4A3C"),
        WallAlt = MapPalette.Lit("Corrugated", "#6E8496"),
        Trim = MapPalette.Lit("Concrete", "#9AA0A4"),
        Roof = MapPalette.Lit("Snowy roof", "#D8DFE6"),
        Crate = MapPalette.Lit("Pallet wood", "#8C6E4E"),
        CrateDark = MapPalette.Lit("Tarp", "#3D5566"),
        Metal = MapPalette.Lit("Galvanised", "#A4ACB3"),
        DarkMetal = MapPalette.Lit("Iron", "#34393E"),
        Rubber = MapPalette.Lit("Tyre", "#1C1C1E"),
        Glass = MapPalette.Lit("Glass", "#30414E"),
        Bulb = MapPalette.Glow("Sodium lamp", "#FFD58A"),
        Sandbag = MapPalette.Lit("Quay block", "#7E858B"),
        Foliage = MapPalette.Lit("Snowy fir", "#4F6B5E"),
        Trunk = MapPalette.Lit("Bark", "#4A3A2E"),
        VehicleA = MapPalette.Lit("Harbour yellow", "#D9A227"),
        VehicleB = MapPalette.Lit("Navy", "#2E4260"),
        VehicleC = MapPalette.Lit("Grey tarp", "#7A8088"),
        Accent = MapPalette.Lit("Signal red", "#B8372B"),
        Window = MapPalette.Glow("Window", "#FFFFFF"),
    };

    /// <summary>
    /// Lay must run before nests is written, since it fills sniper, and exits must exist before
    /// Nests takes it as an argument. Spots are (x, z, yaw) with yaw 0 facing north and 90 east, so
    /// new(-54, -8, 90) looks into the map from the west wall.
    /// </summary>
    public static MapPoints Build(Transform root)
    {
        var kit = new MapKit(root);
        var p = Palette();
        var sun = Atmosphere.CreateSun(root);
        Ground(kit, p);
        var sniper = new List<Vector3>();
        Lay(kit, p, sniper);
        HarbourGround.Dress(kit, p, root);
        // The callback needs the sun's direction for the contact shadows, so the sun is made
        // earlier, and root already holds ground, buildings and dressing. The returned number
        // joins the kit's own count in PartCount.
        int painted = new GroundPaint().BuildShared(root, EpisodeMaps.NameOf(1), paint =>
        {
            HarbourGround.Paint(paint);
            paint.ContactShadows(root, sun.Transform.Forward, 1.2f);
        });

        Gates.Exits(kit, p, Exits);
        var w = new MapPointWriter(root);
        // Holds four points in the order Lay added them, and Nests gets them next to Views: index
        // 1 is the crane in both. Adding or reordering a nest means changing both lists.
        var nests = w.Set("sniperStartPoints", sniper.ToArray());
        // Runs in Views name an exit by its index in Exits: 0 west, 1 east, 2 south, 3 pier.
        // Reordering Exits means renumbering those runs.
        var exits = w.Set("triggerPoints", Exits);
        // PartCount is read after the last kit call, so the gates are counted. Extent comes to 120
        // by 112, the depth running from the south wall at -60 to the pier's end at 52.
        return new MapPoints
        {
            Episode = 1,
            Name = EpisodeMaps.NameOf(1),
            Root = root,
            genericLevelStartPoints = w.Set("genericLevelStartPoints", [new(-48, -52), new(-30, -54), new(-12, -52), new(8, -54), new(24, -52), new(52, -34), new(-54, -36), new(-54, -8, 90)]),
            genericEnemySpawnPoints = w.Set("genericEnemySpawnPoints", [new(-50, 22, 180), new(-36, 24, 180), new(-14, 22, 180), new(0, 46, 180), new(12, 24, 180), new(40, 24, 180), new(54, 14, 200), new(54, -4, 250), new(-6, 6, 180), new(28, 4, 200), new(-44, 4, 150), new(4, 36, 180)]),
            availablePointsForRewards = w.Set("availablePointsForRewards", [new(-35, -30), new(-35, -38), new(0, -35), new(-6, -28), new(14, -10), new(-16, 0), new(34, -36), new(48, -20), new(-50, -22), new(0, 26)]),
            teamsAPoints = w.Set("teamsAPoints", [new(-52, -52, 45), new(-44, -54, 30), new(-52, -44, 60), new(-36, -52), new(-22, -54), new(-54, -26, 60), new(-16, -46), new(-46, -46, 45), new(-8, -54), new(-26, -46)]),
            teamsBpoints = w.Set("teamsBpoints", [new(52, 24, 225), new(44, 26, 200), new(36, 24, 190), new(54, 14, 240), new(28, 26, 210), new(54, 4, 250), new(40, 18, 225), new(20, 26, 190), new(48, 10, 200), new(10, 26, 180)]),
            sniperStartPoints = nests,
            sniperNests = w.Nests("sniperNests", nests, Views, exits),
            triggerPoints = exits,
            menuCameraPoint = w.Camera("menuCameraPoint", new Vector3(58f, 20f, 62f), new Vector3(-5f, 0f, -10f)),
            Atmosphere = Atmosphere,
            EnemyDress = EnemyDress.Day,
            Backdrop = new SoldierBackdrop([.. HarbourGround.Tones, p.Road.color], [p.Wall.color, p.WallAlt.color, p.Trim.color, p.Sandbag.color, p.Crate.color]),
            Windy = true,
            PartCount = kit.PartCount + painted,
            Extent = new Vector2(2f * Half, Half + 52f),
        };
    }

    // What each nest overlooks, in the order of its sniper spots (the office roof, the crane, then the towers at (-54, -54) and (54, -54)):
    // posts in a sweep across the view and runs to the exits, all in clear sight of the nest.
    private static readonly SniperView[] Views =
    [
        new([new(-36, -34, 188), new(-36, -12, 196), new(-54, -46, 204), new(-54, 28, 308), new(-10, 26, 50), new(38, 24, 78), new(14, 14, 84), new(36, -8, 104), new(0, -8, 120), new(22, -36, 131), new(-16, -42, 165)],
            [(new(0, 20), 3), (new(-58, -54), 0), (new(-12, -30), 2), (new(30, -10), 1)]),
        new([new(16, -42, 190), new(-14, -36, 217), new(-2, -8, 228), new(-34, -12, 244), new(-20, 12, 263), new(-40, 28, 279), new(2, 26, 290), new(54, 28, 69), new(54, -42, 155), new(38, -28, 165), new(34, -48, 173)],
            [(new(0, 20), 3), (new(58, -38), 1), (new(-18, -32), 0), (new(-34, 28), 0)]),
        new([new(-54, -26, 0), new(-40, 14, 12), new(-44, -22, 17), new(-36, 2, 18), new(-44, -30, 23), new(-28, -42, 65), new(-34, -46, 68), new(8, -36, 74), new(-18, -44, 74), new(-30, -52, 85), new(-22, -54, 90)],
            [(new(-28, -58), 2), (new(-24, -46), 2)]),
        new([new(22, -54, 270), new(8, -36, 291), new(-6, -20, 300), new(10, -20, 308), new(26, -24, 317), new(8, -2, 319), new(40, -36, 322), new(40, -20, 338), new(36, -6, 339), new(32, 12, 342), new(54, -28, 0)],
            [(new(28, -58), 2), (new(20, 6), 3), (new(48, -28), 1), (new(24, -18), 2)]),
    ];

    // The west, east and south gates, and a gate on the pier; each faces into the map.
    private static readonly Spot[] Exits = [new(-57.5f, -4, 90), new(57.5f, 2, 270), new(0, -57.5f, 0), new(0, 48, 180)];

    /// <summary>
    /// The heights fit together when a Block's position is the middle of its base and a Box's or
    /// Blocker's is its centre. The slab is 1 m thick and centred at -0.5 to bring its top to 0,
    /// and it reaches 10 m past each side wall.
    /// </summary>
    private static void Ground(MapKit kit, MapPalette p)
    {
        // The quay: land south of the edge, a pier out into the sea, water beyond.
        MapShell.Ground(kit, new Vector3(0f, -0.5f, (QuayEdge - Half) / 2f), new Vector3(2f * Half + 20f, 1f, QuayEdge + Half + 10f));
        kit.Box(kit.Root, "QuayFace", new Vector3(0f, -1.2f, QuayEdge + 0.3f), new Vector3(2f * Half, 2.4f, 0.6f), p.Sandbag, solid: false);
        // Its top is at -0.4 + 0.4 = 0, level with the quay, and it runs from z = 30 to 52. The
        // pier gate at z = 48 and the spawn at (0, 46) rely on that length.
        kit.Block(kit.Root, "Pier", new Vector3(0f, -0.4f, QuayEdge + 11f), new Vector3(10f, 0.4f, 22f), p.Road);
        var sea = new Material(Color.FromHex("#1F3647")) { name = "Sea" };
        // The surface lies at -1.4 + 0.05 = -1.35 and is not solid, so it holds nobody up; the
        // blockers below keep walkers off it.
        kit.Box(kit.Root, "Sea", new Vector3(0f, -1.4f, QuayEdge + 150f), new Vector3(500f, 0.1f, 300f), sea, solid: false);
        // Keep people out of the sea: a railing along the edge and the pier's sides.
        var rail = kit.Group("Railing", Vector3.Zero);
        // The runs -60 to -5 and 5 to 60 leave a 10 m gap, the pier's width, as the way onto it.
        foreach (var (x0, x1) in new[] { (-Half, -5f), (5f, Half) })
        {
            // The blocker does the stopping, while the bollards and bar are dressing without
            // collision. Bar and blocker share middle and length, x = -32.5 and 55 m for the west
            // run, so change them together.
            kit.Blocker(rail, "RailBlock", new Vector3((x0 + x1) / 2f, 0.8f, QuayEdge + 0.2f), new Vector3(x1 - x0, 1.6f, 0.4f));
            for (float x = x0 + 1.5f; x < x1; x += 4f)
                kit.Cylinder(rail, "Bollard", new Vector3(x, 0f, QuayEdge - 0.2f), 0.25f, 0.7f, p.DarkMetal, solid: false);
            kit.Box(rail, "Rail", new Vector3((x0 + x1) / 2f, 1f, QuayEdge + 0.2f), new Vector3(x1 - x0, 0.08f, 0.08f), p.Accent, solid: false);
        }
        foreach (float x in new[] { -5f, 5f })
        {
            kit.Blocker(rail, "PierRail", new Vector3(x, 0.8f, QuayEdge + 11f), new Vector3(0.4f, 1.6f, 22f));
            kit.Box(rail, "PierRailBar", new Vector3(x, 1f, QuayEdge + 11f), new Vector3(0.08f, 0.08f, 22f), p.Accent, solid: false);
        }
        kit.Blocker(rail, "PierEnd", new Vector3(0f, 0.8f, QuayEdge + 22f), new Vector3(10f, 1.6f, 0.4f));
        kit.Box(rail, "PierEndBar", new Vector3(0f, 1f, QuayEdge + 22f), new Vector3(10f, 0.08f, 0.08f), p.Accent, solid: false);
        // Outer walls on the landward sides.
        var walls = kit.Group("Perimeter", Vector3.Zero);
        kit.Block(walls, "South", new Vector3(0f, 0f, -Half), new Vector3(2f * Half + 1f, 3f, 1f), p.Trim);
        kit.Block(walls, "West", new Vector3(-Half, 0f, (QuayEdge - Half) / 2f), new Vector3(1f, 3f, QuayEdge + Half), p.Trim);
        kit.Block(walls, "East", new Vector3(Half, 0f, (QuayEdge - Half) / 2f), new Vector3(1f, 3f, QuayEdge + Half), p.Trim);
        // Ten caps, 11.5 m long on a 12 m step, leave half-metre breaks. Their underside at 2.975
        // sinks into the 3 m wall, so the two faces do not coincide.
        for (float x = -Half + 6f; x < Half; x += 12f)
            kit.Box(walls, "SnowCap", new Vector3(x, 3.05f, -Half), new Vector3(11.5f, 0.15f, 1.2f), p.Roof, solid: false);
    }

    private static void Lay(MapKit kit, MapPalette p, List<Vector3> sniper)
    {
        var yard = kit.Group("Harbour", Vector3.Zero);
        Structures.Warehouse(kit, p, yard, new Vector3(-35f, 0f, -34f), 0f, 16f, 24f, 8f, p.WallAlt);
        Structures.Warehouse(kit, p, yard, new Vector3(4f, 0f, -38f), 90f, 12f, 20f, 7f, p.Wall);
        var office = Buildings.HouseWithRoofStairs(kit, p, yard, new Vector3(-30f, 0f, 10f), 0f, 10f, 8f, 4f, p.Wall, backDoor: true);
        // TransformPoint takes the spot from the office's own space to the world, so it follows
        // the house if that is moved or turned. The matching posts in Views are world coordinates
        // and do not follow.
        sniper.Add(office.TransformPoint(new Vector3(0f, 4.3f, -1f)));
        Buildings.House(kit, p, yard, new Vector3(40f, 0f, -46f), 0f, 9f, 7f, 3.4f, p.WallAlt, backDoor: true);
        Buildings.House(kit, p, yard, new Vector3(-48f, 0f, 12f), 90f, 8f, 7f, 3.2f, p.Wall);

        // The boom points along local -Z, so the half turn swings it north over the water: from z
        // = 20 it reaches 20 + 24 = 44, past the quay edge at 30.
        var crane = Structures.Crane(kit, p, yard, new Vector3(26f, 0f, 20f), 180f, p.VehicleA);
        sniper.Add(crane);
        MapDetails.Beacon(kit, MapPalette.Glow("Beacon", "#FF3A2A"), yard, crane + new Vector3(0f, 0.9f, 0f), 0.3f);
        // The returned point lies on the tower's axis, so yaw turns the tower but leaves the nest
        // at (-54, 7, -54).
        sniper.Add(Structures.Watchtower(kit, p, yard, new Vector3(-54f, 0f, -54f), 45f, 7f, p.DarkMetal));
        sniper.Add(Structures.Watchtower(kit, p, yard, new Vector3(54f, 0f, -54f), 315f, 7f, p.DarkMetal));

        // Container yard: stacks with lanes between them.
        var paints = new[] { p.Accent, p.VehicleB, MapPalette.Lit("Container green", "#3E6B4A"), p.VehicleA, MapPalette.Lit("Container orange", "#C2642B") };
        // Counts containers, not stacks, and so picks both the paint and whether a pair gets a
        // third on top. After the first pair k is 2 and bit 2 is set, so none; after the second it
        // is 4, so one is added and k becomes 5. The six stacks end up with none, one, none, one,
        // one, none: 15 containers, three of each paint.
        int k = 0;
        foreach (float x in new[] { 22f, 34f, 46f })
            foreach (float z in new[] { -24f, -12f })
            {
                // Centres 2.8 m apart with 2.4 m wide shells leave 0.4 m between the two. A pair
                // spans 5.2 m, so the 12 m step leaves lanes about 6.8 m wide.
                Structures.Container(kit, p, yard, new Vector3(x - 1.4f, 0f, z), 0f, paints[k++ % paints.Length]);
                Structures.Container(kit, p, yard, new Vector3(x + 1.4f, 0f, z), 0f, paints[k++ % paints.Length]);
                // The foot at 2.6 is the height of a container, and the middle position rests it
                // on both lower ones.
                if ((k & 2) == 0) Structures.Container(kit, p, yard, new Vector3(x, 2.6f, z), 0f, paints[k++ % paints.Length]);
            }
        Structures.Container(kit, p, yard, new Vector3(-12f, 0f, 12f), 90f, paints[2]);
        Structures.Container(kit, p, yard, new Vector3(10f, 0f, 10f), 75f, paints[4]);

        Boat(kit, p, yard, new Vector3(16f, 0f, 44f));
        Vehicles.Truck(kit, p, yard, new Vector3(-14f, 0f, -14f), 90f, p.VehicleB, p.VehicleC);
        Vehicles.Truck(kit, p, yard, new Vector3(-46f, 0f, -6f), 10f, p.Accent, p.VehicleC);
        Vehicles.Car(kit, p, yard, new Vector3(14f, 0f, -50f), 90f, p.VehicleB);
        Vehicles.Car(kit, p, yard, new Vector3(-20f, 0f, -46f), 0f, p.Accent);
        Forklift(kit, p, yard, new Vector3(20f, 0f, -2f), 30f);
        Forklift(kit, p, yard, new Vector3(-20f, 0f, 22f), -60f);

        Props.CrateStack(kit, p, yard, new Vector3(-6f, 0f, 16f), 5f);
        Props.CrateStack(kit, p, yard, new Vector3(8f, 0f, -18f), 40f);
        Props.CrateStack(kit, p, yard, new Vector3(-24f, 0f, -12f), 0f);
        Props.CrateStack(kit, p, yard, new Vector3(46f, 0f, 4f), 15f);
        Props.Crate(kit, p, yard, new Vector3(-40f, 0f, 22f), 20f);
        Props.Crate(kit, p, yard, new Vector3(30f, 0f, -2f), 10f, dark: true);
        Props.Crate(kit, p, yard, new Vector3(-2f, 0f, -14f), -20f, dark: true);
        Props.Crate(kit, p, yard, new Vector3(-54f, 0f, 2f), 0f);
        Props.Barrels(kit, p, yard, new Vector3(-26f, 0f, 24f));
        Props.Barrels(kit, p, yard, new Vector3(10f, 0f, 20f));
        Props.Barrels(kit, p, yard, new Vector3(-52f, 0f, -30f));
        Props.Barrier(kit, p, yard, new Vector3(-8f, 0f, -2f), 0f);
        Props.Barrier(kit, p, yard, new Vector3(36f, 0f, 10f), 90f);
        Props.Barrier(kit, p, yard, new Vector3(-40f, 0f, -16f), 20f);
        // Gives six lamps, from x = -50 to 50, standing 2 m inland and turned to face the yard.
        for (float x = -50f; x <= 50f; x += 20f)
            Props.Lamp(kit, p, yard, new Vector3(x, 0f, QuayEdge - 2f), 180f);
        foreach (var (x, z, s) in new[] { (-56f, -44f, 1.2f), (-56f, -20f, 1f), (56f, -30f, 1.1f), (56f, -10f, 1.3f), (-16f, -56f, 1f), (28f, -56f, 1.2f) })
            Props.Pine(kit, p, yard, new Vector3(x, 0f, z), s);
        foreach (var (x, z, s) in new[] { (-8f, -24f, 2.2f), (18f, 12f, 1.8f), (-44f, -22f, 2.4f), (50f, -40f, 2f), (-30f, 26f, 1.6f) })
            kit.Sphere(yard, "SnowHeap", new Vector3(x, 0f, z), s, p.Ground);
    }

    /// <summary>A moored coaster beside the pier: hull, bridge, mast with a beacon.</summary>
    private static void Boat(MapKit kit, MapPalette p, Transform parent, Vector3 at)
    {
        // Parts below are in the boat's own space, with the bow towards +Z. The hull reaches down
        // to -0.4 - 1.3 = -1.7, so it sits 0.35 m deep in the sea.
        var g = kit.Group("Boat", at, 0f, parent);
        kit.Box(g, "Hull", new Vector3(0f, -0.4f, 0f), new Vector3(6f, 2.6f, 16f), p.VehicleB);
        // A 4.2 m square turned by 45 degrees is about 5.94 m corner to corner, nearly the 6 m
        // hull width, so its front half makes the point and its rear half is buried in the hull.
        kit.Box(g, "Bow", new Vector3(0f, -0.4f, 8.6f), new Vector3(4.2f, 2.6f, 4.2f), p.VehicleB, yaw: 45f);
        kit.Box(g, "Stripe", new Vector3(0f, 0.3f, 0f), new Vector3(6.05f, 0.3f, 16.05f), p.Accent, solid: false);
        kit.Box(g, "Deck", new Vector3(0f, 0.95f, 0f), new Vector3(5.8f, 0.1f, 15.8f), p.Crate, solid: false);
        kit.Block(g, "Bridge", new Vector3(0f, 0.95f, -4f), new Vector3(4.6f, 3f, 4f), p.Roof);
        kit.Box(g, "BridgeGlass", new Vector3(0f, 3.2f, -1.98f), new Vector3(4.2f, 0.8f, 0.06f), p.Glass, solid: false);
        // Stands on the bridge roof at 0.95 + 3 = 3.95; raising the bridge means raising this.
        kit.Cylinder(g, "Funnel", new Vector3(0f, 3.95f, -5f), 0.7f, 2f, p.Accent, solid: false);
        kit.Cylinder(g, "Mast", new Vector3(0f, 0.95f, 3f), 0.12f, 7f, p.DarkMetal, solid: false);
        kit.Box(g, "Yard", new Vector3(0f, 6.5f, 3f), new Vector3(3f, 0.1f, 0.1f), p.DarkMetal, solid: false);
        Structures.Container(kit, p, g, new Vector3(0f, 1f, 3.5f), 0f, p.VehicleA);
        MapDetails.Beacon(kit, MapPalette.Glow("Mast light", "#FF3A2A"), g, new Vector3(0f, 8.1f, 3f), 0.7f);
    }

    /// <summary>
    /// The body and wheels are the parts not marked as non-solid; cage, posts, mast and forks add
    /// no collision. Wheels of radius 0.3 centred at 0.3 touch the ground when foot is at ground
    /// level.
    /// </summary>
    private static void Forklift(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw)
    {
        var g = kit.Group("Forklift", foot, yaw, parent);
        kit.Block(g, "Body", new Vector3(0f, 0.3f, 0f), new Vector3(1.3f, 1.1f, 2.2f), p.VehicleA);
        kit.Box(g, "Cage", new Vector3(0f, 2f, -0.2f), new Vector3(1.2f, 0.08f, 1.3f), p.DarkMetal, solid: false);
        foreach (float x in new[] { -0.55f, 0.55f })
            kit.Box(g, "Post", new Vector3(x, 1.7f, 0.4f), new Vector3(0.08f, 0.7f, 0.08f), p.DarkMetal, solid: false);
        kit.Box(g, "Mast", new Vector3(0f, 1.4f, 1.2f), new Vector3(1f, 2.8f, 0.12f), p.DarkMetal, solid: false);
        kit.Box(g, "Forks", new Vector3(0f, 0.15f, 1.8f), new Vector3(0.8f, 0.06f, 1.1f), p.DarkMetal, solid: false);
        foreach (float z in new[] { -0.7f, 0.7f })
            foreach (float x in new[] { -0.6f, 0.6f })
                kit.Wheel(g, "Wheel", new Vector3(x, 0.3f, z), 0.3f, 0.25f, p.Rubber);
    }
}
