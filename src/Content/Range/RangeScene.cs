using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Weapons;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Content.Options;

namespace FrontlineStrike.Content.Range;

/// <summary>
/// The firing range: a walled yard with lanes and cover, standing and sliding dummies at 10 to
/// 45 m, every weapon (one of each class on the number keys, all of them on the wheel), the
/// full HUD with the on-screen controls, and a pause overlay on Escape. The player starts behind the firing line facing downrange (+Z).
/// </summary>
public static class RangeScene
{
    public const string Name = "Range";
    public const int BuildIndex = FrontlineStrike.Game.Data.SceneNames.RangeIndex;
    public static readonly Vector3 PlayerStart = new(0f, 0f, -20f);

    public static void Register() => Scenes.Register(Name, BuildIndex, Build);

    public static void Build(Scene scene)
    {
        RenderSettings.AmbientColor = new Color(0.46f, 0.47f, 0.5f);
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(48f, -30f, 0f);
        sun.AddComponent<Light>(l => { l.color = new Color(1f, 0.95f, 0.86f); l.intensity = 0.95f; });

        RangeYard.Build();
        new SceneObject("Profile Guard").AddComponent<RangeProfileGuard>();
        var hooks = new SceneObject("Range Hooks").AddComponent<RangeHooks>();

        var posts = new List<DummyPost>();
        foreach (var (x, z) in new[] { (-10.5f, -4f), (-3.5f, 6f), (3.5f, 14f), (10.5f, 24f), (-17.5f, 44f) })
            posts.Add(Post(new Vector3(x, 0f, z), null, 0f));
        posts.Add(Post(new Vector3(-12f, 0f, 18f), new Vector3(12f, 0f, 18f), 2.4f));
        posts.Add(Post(new Vector3(16f, 0f, 38f), new Vector3(-8f, 0f, 38f), 3.2f));

        var rig = PlayerRig.Build(PlayerStart, 0f);
        Sky(rig.View);
        var weapons = PlayerWeaponsBuilder.Build(rig.Weapons, rig.Camera.Transform, carryAll: true, RangeLineup.Start);
        weapons.numberKeys = RangeLineup.NumberKeys;
        PlayerSoldier.Build(rig, weapons);
        PlayerOptions.Apply(rig);
        RangeRack.Build(new Vector3(-6f, 0f, -16.5f));
        RangeHud.Build(rig, weapons, hooks, posts.ToArray());
        RangePause.Build(rig.Player);
    }

    private static DummyPost Post(Vector3 at, Vector3? slideTo, float speed)
    {
        var o = new SceneObject("Dummy Post");
        o.Transform.Position = at;
        return o.AddComponent<DummyPost>(p => { p.slideTo = slideTo; p.speed = speed; });
    }

    private static void Sky(Camera c)
    {
        c.skyTop = new Color(0.2f, 0.4f, 0.74f);
        c.skyHorizon = new Color(0.84f, 0.86f, 0.86f);
        c.skyBottom = new Color(0.5f, 0.47f, 0.4f);
        c.fogMode = FogMode.Linear;
        c.fogColor = new Color(0.82f, 0.84f, 0.85f);
        c.fogStart = 35f;
        c.fogEnd = 160f;
    }
}
