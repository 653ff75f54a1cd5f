/*
 * Builds the whole outpost scene under a given root and returns the points and settings the game
 * needs to play on it. Build makes the sun and shell, has Lay place buildings, towers, vehicles
 * and cover, then paints the ground, adds the gates and writes the spawn, reward, exit and sniper
 * points. Lay also fills the sniper list as it places the roofs and towers, and the order of that
 * list ties each nest to its entry in Views. The runs in Views in turn refer to gates by their
 * index in Exits. Layout and points are separate hand-placed numbers on one coordinate system, so
 * moving a building does not move the points round it.
 */
using FrontlineStrike.Content.Characters;
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Maps;

/// <summary>Episode 0: a walled desert outpost round a dusty square, 120 m across.</summary>
internal static class DesertOutpostMap
{
    /// <summary>
    /// Distance in metres from the centre to each side, so Extent is 120 by 120. The towers at ±52,
    /// the gates at 57.5 and all spawn points are literal numbers and do not follow a change here.
    /// DesertGround starts raising its dunes at 64, so a larger value would soon put the edge on
    /// sloping ground.
    /// </summary>
    public const float Half = 60f;

    // A deep sky over a warm floor, a low sun and cool shade, so walls and sand read apart.
    public static readonly MapAtmosphere Atmosphere = new()
    {
        SkyTop = Color.FromHex("#2459A8"),
        SkyHorizon = Color.FromHex("#C8D4D6"),
        SkyBottom = Color.FromHex("#B89A74"),
        FogColor = Color.FromHex("#CCCFC6"),
        FogStart = 60f,
        FogEnd = 330f,
        FarClip = 420f,
        SunColor = Color.FromHex("#FFE2B8"),
        SunIntensity = 1.2f,
        SunAngles = new Vector2(40f, 35f),
        Ambient = Color.FromHex("#4A5366"),
        GroundAmbient = Color.FromHex("#54473A"),
    };

    /// <summary>
    /// Build calls this once and passes the same palette to everything it places. Some entries
    /// serve several purposes: VehicleC is both the truck canvas and the tent body, and VehicleB
    /// also colours the tent roofs, so recolouring a vehicle recolours the tents too.
    /// </summary>
    private static MapPalette Palette() => new()
    {
        Ground = MapPalette.Lit("Sand", "#D2B27E"),
        Road = MapPalette.Lit("Packed earth", "#B8976A"),
        Wall = MapPalette.Lit("Mud brick", "#C9A06E"),
        WallAlt = MapPalette.Lit("Whitewash", "#E4D8C2"),
        Trim = MapPalette.Lit("Concrete", "#A89A86"),
        Roof = MapPalette.Lit("Roof", "#8E7358"),
        Crate = MapPalette.Lit("Plank", "#9C7446"),
        CrateDark = MapPalette.Lit("Ammo box", "#5F6B3A"),
        Metal = MapPalette.Lit("Steel", "#A7ADB2"),
        DarkMetal = MapPalette.Lit("Gunmetal", "#3F4245"),
        Rubber = MapPalette.Lit("Tyre", "#1E1E1E"),
        Glass = MapPalette.Lit("Glass", "#2B3A44"),
        Bulb = MapPalette.Glow("Lamp", "#FFE9B0"),
        Sandbag = MapPalette.Lit("Sandbag", "#B79F73"),
        Foliage = MapPalette.Lit("Palm leaf", "#5C7D34"),
        Trunk = MapPalette.Lit("Palm trunk", "#7A5A3A"),
        VehicleA = MapPalette.Lit("Desert tan", "#BFA57A"),
        VehicleB = MapPalette.Lit("Olive", "#646B3F"),
        VehicleC = MapPalette.Lit("Canvas", "#8C7F5C"),
        Accent = MapPalette.Lit("Rust red", "#8E3B27"),
        Window = MapPalette.Glow("Window", "#FFFFFF"),
    };

    /// <summary>
    /// The order of steps matters: the sun's direction and the laid-out props feed the ground
    /// painting, and the sniper list must be full before the nests are written.
    /// </summary>
    public static MapPoints Build(Transform root)
    {
        var kit = new MapKit(root);
        var p = Palette();
        var sun = Atmosphere.CreateSun(root);
        MapShell.Ground(kit, 150f, 150f);
        MapShell.Perimeter(kit, p.Sandbag, p.Trim, Half, 2.8f, 1.2f, 8f);
        // Filled by Lay: the command post roof first, then the four towers. Entry i belongs to
        // Views[i], so adding, removing or reordering a nest means the same change in Views.
        var sniper = new List<Vector3>();
        Lay(kit, p, root, sniper);
        // Comes after Lay because the contact shadows are worked out from root, which by now holds
        // the buildings and props, and from the sun's forward direction. The returned count is
        // added to PartCount below, as these parts are not made through kit.
        int painted = new GroundPaint().BuildShared(root, EpisodeMaps.NameOf(0), paint =>
        {
            DesertGround.Paint(paint);
            paint.ContactShadows(root, sun.Transform.Forward);
        });

        // The gates and the trigger points are made from the same Exits array, so a moved exit
        // takes its gate with it. Reordering the array would send the runs in Views to the wrong
        // gates, since they hold indices: 1 is the south gate and 3 the west.
        Gates.Exits(kit, p, Exits);
        var w = new MapPointWriter(root);
        // Nests and exits are kept in locals because sniperNests needs both of them as well as the
        // properties of their own.
        var nests = w.Set("sniperStartPoints", sniper.ToArray());
        var exits = w.Set("triggerPoints", Exits);
        // A spot's third number is its yaw in degrees: 0 faces +Z and 90 faces +X. The sides start
        // apart: level starts lie at z −22 or lower and enemy spawns at 8 or higher, while team A
        // holds the south-west corner and team B the north-east. The backdrop takes its ground
        // tones from DesertGround, not from the palette's Ground. PartCount is read last, so it
        // includes the gates.
        return new MapPoints
        {
            Episode = 0,
            Name = EpisodeMaps.NameOf(0),
            Root = root,
            genericLevelStartPoints = w.Set("genericLevelStartPoints", [new(-40, -46), new(-25, -47, 10), new(-8, -48), new(10, -46), new(24, -47, -10), new(38, -42), new(-46, -30, 30), new(50, -22, -30)]),
            genericEnemySpawnPoints = w.Set("genericEnemySpawnPoints", [new(-46, 46, 150), new(-30, 50, 180), new(-10, 50, 180), new(10, 50, 180), new(28, 48, 180), new(46, 30, 220), new(-52, 22, 120), new(52, 8, 250), new(2, 38, 180), new(-8, 28, 170), new(40, 52, 200), new(-36, 44, 160)]),
            availablePointsForRewards = w.Set("availablePointsForRewards", [new(0, 0), new(6, 10), new(-10, 2), new(14, -10), new(-14, -8), new(30, 0), new(-40, 20), new(38, 24), new(-24, 30), new(20, 34)]),
            teamsAPoints = w.Set("teamsAPoints", [new(-50, -50, 45), new(-44, -52, 30), new(-36, -50), new(-52, -40, 60), new(-30, -42), new(-50, -32, 60), new(-40, -36, 45), new(-22, -52), new(-16, -44), new(-54, -20, 80)]),
            teamsBpoints = w.Set("teamsBpoints", [new(50, 44, 225), new(44, 52, 200), new(36, 50, 190), new(52, 36, 240), new(26, 44, 210), new(50, 26, 250), new(40, 36, 225), new(22, 52, 190), new(16, 44, 200), new(54, 18, 260)]),
            sniperStartPoints = nests,
            sniperNests = w.Nests("sniperNests", nests, Views, exits),
            triggerPoints = exits,
            menuCameraPoint = w.Camera("menuCameraPoint", new Vector3(-48f, 22f, -66f), new Vector3(0f, 0f, 0f)),
            Atmosphere = Atmosphere,
            EnemyDress = EnemyDress.Day,
            Backdrop = new SoldierBackdrop([.. DesertGround.Tones, p.Road.color], [p.Wall.color, p.WallAlt.color, p.Trim.color, p.Sandbag.color, p.Crate.color]),
            Windy = true,
            PartCount = kit.PartCount + painted,
            Extent = new Vector2(2f * Half, 2f * Half),
        };
    }

    // What each nest overlooks, in the order of its sniper spots (the command post roof, then the towers at (52, 52), (-52, -52), (52, -52) and (-52, 52)):
    // posts in a sweep across the view and runs to the exits, all in clear sight of the nest.
    private static readonly SniperView[] Views =
    [
        new([new(-34, -10, 210), new(-54, -40, 212), new(-48, 54, 329), new(-22, 40, 0), new(32, 54, 51), new(4, 28, 57), new(40, 14, 87), new(38, -24, 120), new(4, -10, 129), new(16, -30, 137), new(-16, -42, 174)],
            [(new(-28, -58), 1), (new(-58, 34), 3), (new(32, 12), 2), (new(-8, -14), 3)]),
        new([new(42, -16, 188), new(40, 14, 198), new(32, 0, 201), new(14, -6, 213), new(36, 30, 216), new(24, 18, 219), new(-2, 14, 235), new(10, 36, 249), new(-14, 34, 255), new(28, 54, 275), new(54, 28, 175)],
            [(new(36, 18), 2), (new(-12, 28), 0), (new(28, 44), 0), (new(32, -14), 2)]),
        new([new(-54, -28, 355), new(-46, 16, 5), new(-30, 12, 19), new(-34, -4, 21), new(-12, -6, 41), new(-36, -36, 45), new(-20, -24, 49), new(6, -14, 57), new(-2, -34, 70), new(16, -42, 82), new(-28, -54, 95)],
            [(new(-22, -40), 1), (new(-30, 6), 3), (new(-2, -6), 1), (new(-44, -28), 3)]),
        new([new(28, -54, 265), new(-16, -42, 278), new(14, -40, 288), new(0, -28, 295), new(20, -22, 313), new(36, -36, 315), new(6, 0, 319), new(26, 12, 338), new(36, -6, 341), new(42, 16, 352), new(54, -26, 4)],
            [(new(18, -36), 1), (new(34, 14), 2), (new(40, -26), 2), (new(8, -10), 2)]),
        new([new(-54, 28, 185), new(-28, 54, 85), new(14, 32, 107), new(-6, 36, 109), new(2, 22, 119), new(0, 6, 131), new(-20, 22, 133), new(-36, 36, 135), new(-24, -4, 153), new(-38, 8, 162), new(-38, -16, 168)],
            [(new(-14, 34), 0), (new(-30, -12), 3), (new(-48, 26), 3), (new(-16, 18), 3)]),
    ];

    // The north, south, east and west gates; each faces into the map.
    private static readonly Spot[] Exits = [new(0, 57.5f, 180), new(0, -57.5f, 0), new(57.5f, 0, 270), new(-57.5f, -3, 90)];

    /// <summary>
    /// Places every object at fixed coordinates and adds the five sniper positions to the list as
    /// it goes. Nothing here checks for overlaps with the spawn points, rewards or sniper posts, so
    /// compare against those lists when moving something.
    /// </summary>
    private static void Lay(MapKit kit, MapPalette p, Transform root, List<Vector3> sniper)
    {
        // The group has no offset or turn, so positions given under it can be compared directly
        // with the point lists in Build.
        var town = kit.Group("Outpost", Vector3.Zero);
        // The command post: two storeys of flat roof reached by outside stairs, radar on top.
        var command = Buildings.HouseWithRoofStairs(kit, p, town, new Vector3(-22f, 0f, 12f), 0f, 14f, 10f, 4.5f, p.WallAlt, backDoor: true);
        // 4.8 is the roof top, the wall height 4.5 plus the 0.3 roof slab. It is repeated in the
        // aerial and sniper positions below, so all of them must change with the building's
        // height.
        MapDetails.Radar(kit, p, command, new Vector3(-4f, 4.8f, 2f));
        kit.Block(command, "Aerial", new Vector3(4f, 4.8f, 3f), new Vector3(0.1f, 6f, 0.1f), p.DarkMetal, solid: false);
        // The aerial starts at 4.8 and is 6 tall, so its tip is at 10.8 and the beacon sits 0.1
        // above it.
        MapDetails.Beacon(kit, MapPalette.Glow("Beacon", "#FF3A2A"), command, new Vector3(4f, 10.9f, 3f), 0f);
        // Converted from the building's own space, so this nest follows the command post if it is
        // moved or turned. With the post at (−22, 12) and no yaw, it comes out at (−22, 4.8, 11).
        sniper.Add(command.TransformPoint(new Vector3(0f, 4.8f, -1f)));

        Buildings.House(kit, p, town, new Vector3(18f, 0f, 20f), 0f, 10f, 8f, 3.6f, p.Wall, backDoor: true);
        Buildings.House(kit, p, town, new Vector3(28f, 0f, -8f), 90f, 8f, 8f, 3.4f, p.Wall, backDoor: true);
        // Roof top 3.6 + 0.3 = 3.9 takes 16 steps and a 5.12 m run, so the stairs start at local z
        // = 4.1 − 5.12 = −1.02 and fit beside the 8 m deep house. The half turn puts them on its
        // west side.
        Buildings.HouseWithRoofStairs(kit, p, town, new Vector3(-32f, 0f, -18f), 180f, 10f, 8f, 3.6f, p.Wall);
        Buildings.House(kit, p, town, new Vector3(2f, 0f, -24f), 0f, 9f, 7f, 3.4f, p.WallAlt, backDoor: true);
        Buildings.House(kit, p, town, new Vector3(-44f, 0f, 36f), 90f, 8f, 7f, 3.4f, p.Wall);
        Buildings.House(kit, p, town, new Vector3(34f, 0f, 38f), 270f, 8f, 8f, 3.6f, p.WallAlt);
        Buildings.HouseWithRoofStairs(kit, p, town, new Vector3(-6f, 0f, 44f), 90f, 8f, 7f, 3.4f, p.Wall);

        // Each yaw points from a corner towards the centre, for example 45 at (−52, −52).
        // Watchtower returns the sniper position, and the corner order here must match Views.
        foreach (var (x, z, yaw) in new[] { (52f, 52f, 225f), (-52f, -52f, 45f), (52f, -52f, 315f), (-52f, 52f, 135f) })
            sniper.Add(Structures.Watchtower(kit, p, town, new Vector3(x, 0f, z), yaw, 7f, p.Crate));

        WaterTower(kit, p, town, new Vector3(-46f, 0f, 6f));
        Tent(kit, p, town, new Vector3(36f, 0f, -30f), 0f);
        Tent(kit, p, town, new Vector3(44f, 0f, -30f), 0f);
        Tent(kit, p, town, new Vector3(14f, 0f, 40f), 90f);

        Vehicles.Truck(kit, p, town, new Vector3(-8f, 0f, -6f), 35f, p.VehicleA, p.VehicleC);
        Vehicles.Truck(kit, p, town, new Vector3(40f, 0f, 10f), 180f, p.VehicleB, p.VehicleC);
        Vehicles.Truck(kit, p, town, new Vector3(-46f, 0f, -40f), 0f, p.VehicleA, p.VehicleC);
        Vehicles.Jeep(kit, p, town, new Vector3(10f, 0f, 4f), -60f, p.VehicleB);
        Vehicles.Jeep(kit, p, town, new Vector3(-18f, 0f, -36f), 90f, p.VehicleA);
        Vehicles.Jeep(kit, p, town, new Vector3(22f, 0f, -38f), 20f, p.VehicleB);

        // Cover round the square and along the approaches: crouch and standing heights.
        Props.Sandbags(kit, p, town, new Vector3(0f, 0f, -12f), 6f);
        Props.Sandbags(kit, p, town, new Vector3(-12f, 0f, 24f), 5f, 90f);
        Props.Sandbags(kit, p, town, new Vector3(22f, 0f, 6f), 5f, 60f);
        Props.Sandbags(kit, p, town, new Vector3(-30f, 0f, 0f), 6f, 90f);
        Props.Sandbags(kit, p, town, new Vector3(30f, 0f, -42f), 6f);
        Props.Sandbags(kit, p, town, new Vector3(-30f, 0f, -46f), 6f);
        Props.Sandbags(kit, p, town, new Vector3(0f, 0f, 30f), 6f);
        Props.CrateStack(kit, p, town, new Vector3(6f, 0f, -6f), 10f);
        Props.CrateStack(kit, p, town, new Vector3(-14f, 0f, 2f), 80f);
        Props.CrateStack(kit, p, town, new Vector3(26f, 0f, 28f), 0f);
        Props.CrateStack(kit, p, town, new Vector3(-36f, 0f, 26f), 30f);
        Props.CrateStack(kit, p, town, new Vector3(44f, 0f, -16f), 0f);
        Props.CrateStack(kit, p, town, new Vector3(-20f, 0f, 40f), 45f);
        Props.Crate(kit, p, town, new Vector3(8f, 0f, 16f), 20f);
        Props.Crate(kit, p, town, new Vector3(-4f, 0f, 12f), -15f, dark: true);
        Props.Crate(kit, p, town, new Vector3(16f, 0f, -18f), 5f, dark: true);
        Props.Crate(kit, p, town, new Vector3(-24f, 0f, -8f), 40f);
        Props.Crate(kit, p, town, new Vector3(34f, 0f, -20f), 0f);
        Props.Crate(kit, p, town, new Vector3(-40f, 0f, -26f), 10f, dark: true);
        Props.Barrels(kit, p, town, new Vector3(-26f, 0f, 20f));
        Props.Barrels(kit, p, town, new Vector3(24f, 0f, -20f));
        Props.Barrels(kit, p, town, new Vector3(46f, 0f, 18f));
        Props.Barrels(kit, p, town, new Vector3(-6f, 0f, -34f));
        Props.Barrels(kit, p, town, new Vector3(-48f, 0f, -14f));
        // More cover across the square, where the two sides meet.
        Vehicles.Car(kit, p, town, new Vector3(-3f, 0f, -3f), 30f, MapPalette.Lit("Burnt shell", "#3A3430"));
        Props.Sandbags(kit, p, town, new Vector3(12f, 0f, -2f), 4f);
        Props.Barrier(kit, p, town, new Vector3(-6f, 0f, 6f), 20f);
        Props.Barrier(kit, p, town, new Vector3(16f, 0f, 18f), 90f);
        Props.Sandbags(kit, p, town, new Vector3(-18f, 0f, -22f), 5f);
        Props.Barrels(kit, p, town, new Vector3(32f, 0f, 16f));
        Props.CrateStack(kit, p, town, new Vector3(-10f, 0f, 34f), 15f);
        Props.Barrier(kit, p, town, new Vector3(26f, 0f, 40f), 0f);

        // The yaw is derived from the position, so the palms differ from one another yet come out
        // the same in every build: (−6, −8) gives −42 − 8 = −50 degrees.
        foreach (var (x, z) in new[] { (-6f, -8f), (8f, 14f), (-16f, 26f), (20f, 10f), (-38f, 48f), (48f, -6f), (6f, -40f), (-54f, 14f) })
            Props.Palm(kit, p, town, new Vector3(x, 0f, z), x * 7f + z);
        foreach (var (x, z) in new[] { (-34f, -34f), (30f, 26f), (-6f, 20f), (12f, -32f) })
            Props.Lamp(kit, p, town, new Vector3(x, 0f, z), x * 3f);
        Rocks(kit, p, town);
    }

    /// <summary>A water tank on a frame; solid legs, tank out of reach.</summary>
    private static void WaterTower(MapKit kit, MapPalette p, Transform parent, Vector3 foot)
    {
        // Heights stack up: the legs reach 8, the tank stands on them and reaches 8 + 3.5 = 11.5,
        // where the cap begins.
        var g = kit.Group("WaterTower", foot, 0f, parent);
        foreach (float x in new[] { -1.6f, 1.6f })
            foreach (float z in new[] { -1.6f, 1.6f })
                kit.Block(g, "Leg", new Vector3(x, 0f, z), new Vector3(0.35f, 8f, 0.35f), p.DarkMetal);
        kit.Cylinder(g, "Tank", new Vector3(0f, 8f, 0f), 2.6f, 3.5f, p.Metal);
        kit.Cone(g, "Cap", new Vector3(0f, 11.5f, 0f), 2.7f, 1f, p.Metal);
        // Slightly wider than the tank's 5.2 diameter, so the band shows outside it instead of
        // being hidden within. Box places by its centre, unlike Block, whose y is the base.
        kit.Box(g, "Band", new Vector3(0f, 9.6f, 0f), new Vector3(5.3f, 0.3f, 5.3f), p.Accent, solid: false);
    }

    /// <summary>
    /// A solid block dressed as a tent, so it cannot be entered. Only the 1.6 m high body collides;
    /// the roof and gable are for looks.
    /// </summary>
    private static void Tent(MapKit kit, MapPalette p, Transform parent, Vector3 foot, float yaw)
    {
        var g = kit.Group("Tent", foot, yaw, parent);
        kit.Block(g, "Body", Vector3.Zero, new Vector3(4.2f, 1.6f, 6f), p.VehicleC);
        // Tilted 30 degrees, the 2.5 m panel spans 2.17 m across, from x = −2.13 to just past the
        // middle, where it meets its mirror image at a ridge about 2.78 high. The outer edge drops
        // to about 1.53, just below the top of the body.
        kit.Box(g, "RoofL", new Vector3(-1.05f, 2.15f, 0f), new Vector3(2.5f, 0.08f, 6.2f), p.VehicleB, solid: false, roll: 30f);
        kit.Box(g, "RoofR", new Vector3(1.05f, 2.15f, 0f), new Vector3(2.5f, 0.08f, 6.2f), p.VehicleB, solid: false, roll: -30f);
        kit.Block(g, "Gable", new Vector3(0f, 1.6f, 0f), new Vector3(2.2f, 1.1f, 5.9f), p.VehicleC, solid: false);
    }

    private static void Rocks(MapKit kit, MapPalette p, Transform parent)
    {
        var g = kit.Group("Rocks", Vector3.Zero, 0f, parent);
        var rock = MapPalette.Lit("Rock", "#9A7D5E");
        // A fixed seed gives the same rocks each time. Every rock takes two draws, size and then
        // yaw, so inserting a rock or an extra draw changes all the rocks after it.
        var rng = new Random(7);
        foreach (var (x, z) in new[] { (-56f, -10f), (56f, 30f), (-20f, 56f), (20f, -56f), (56f, -30f), (-56f, 40f), (-30f, -56f), (38f, 56f) })
        {
            // Ranges from 1.4 up to just under 2.6. At the largest size a rock centred at 56 still
            // ends short of the edge at 60, whatever its yaw.
            float s = 1.4f + (float)rng.NextDouble() * 1.2f;
            // The centre sits at 0.3 of the height, so a fifth of the rock is sunk before the
            // tilt: size 2 spans −0.4 to 1.6. That is just enough to keep the bottom edge lifted
            // by the 12 degree roll under the ground; a higher centre or a steeper roll would show
            // a gap.
            kit.Box(g, "Rock", new Vector3(x, s * 0.3f, z), new Vector3(s * 1.6f, s, s * 1.2f), rock, yaw: (float)rng.NextDouble() * 90f, roll: 12f);
        }
    }
}
