/*
 * Prints what each level of detail of three figures costs and saves a picture of the levels side
 * by side. Build fills the scene and a shared list of level groups in a fixed order, three figures
 * for each level. Run relies on that order twice: the first three entries stand for the three
 * kinds when counting, and an entry's index divided by three is the level it is held at for the
 * picture.
 */
using System.Numerics;
using FrontlineStrike.Content;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Raylib;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Bench;

/// <summary>
/// The figures' levels of detail: the parts and vertices each level of a soldier and a dog
/// draws, and a picture of each level side by side at arm's length (a night soldier, a day
/// soldier and a dog per level, near to far from left to right). Options: <c>[folder] [WxH]</c>.
/// </summary>
public static class FiguresScenario
{
    private const string SceneName = "FigureLevels";

    public static int Run(string[] args)
    {
        // An "x" tells the two options apart, so they may come in either order: "out 640x360" and
        // "360x640 out" both work. A folder must therefore be given without that letter.
        var folder = args.FirstOrDefault(a => !a.Contains('x')) ?? Path.Combine(Path.GetTempPath(), "figure-levels");
        var size = args.FirstOrDefault(a => a.Contains('x'))?.Split('x').Select(int.Parse).ToArray() ?? [1280, 720];
        RunStart.Fresh(7, new MemoryStorage());
        using var host = new WindowHost(new WindowOptions { VSync = false, FixedStep = true, Width = size[0], Height = size[1] });
        if (!host.Open()) return 1;
        var groups = new List<(string Name, LodGroup Group)>();
        Scenes.Register(SceneName, 900, _ => Build(groups));
        var loop = new FrameLoop(host);
        Scenes.Load(SceneName);
        loop.Step();
        // Each kind appears once per level, and each copy carries all its levels, so the first
        // three groups already cover the rifleman, the boss and the dog.
        foreach (var (name, group) in groups.Take(3))
        {
            var line = new List<string>();
            for (int level = 0; level < group.levels.Length; level++)
            {
                var l = group.levels[level];
                line.Add($"level {level}: {l.renderers.Length} parts, {l.meshes.Sum(m => m.VertexCount)} vertices");
            }
            Console.WriteLine($"{name}: {string.Join("; ", line)}");
        }
        // Each column held at its level, however near the camera is.
        for (int i = 0; i < groups.Count; i++)
        {
            // The group is switched off before a level is shown, so that it does not choose again
            // in the next step. Indexes 0 to 2 get level 0, 3 to 5 level 1 and 6 to 8 level 2.
            groups[i].Group.Enabled = false;
            groups[i].Group.Show(i / 3);
        }
        // Gives the scene one more frame with the chosen levels before the picture is taken.
        loop.Step();
        Directory.CreateDirectory(folder);
        var png = Path.Combine(folder, $"figure-levels-{size[0]}x{size[1]}.png");
        host.DrawOnly(png);
        Console.WriteLine($"wrote {png}: {host.Renderer.DrawCalls} mesh draws, {host.Renderer.VerticesDrawn} vertices");
        return 0;
    }

    private static void Build(List<(string, LodGroup)> groups)
    {
        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = new Vector3(0f, 1.1f, -4.2f);
        cam.Transform.Rotation = Rotation.Euler(6f, 0f, 0f);
        cam.AddComponent<Camera>(c => { c.fieldOfView = 65f; c.backgroundColor = new Color(0.3f, 0.33f, 0.36f); c.clearFlags = CameraClearFlags.SolidColor; });
        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotation.Euler(50f, 30f, 0f);
        sun.AddComponent<Light>(l => l.intensity = 0.9f);
        RenderSettings.AmbientColor = new Color(0.45f, 0.45f, 0.5f);
        var floor = new SceneObject("Floor");
        floor.AddComponent<MeshRenderer>(r => { r.mesh = MeshFactory.Plane(20f, 20f); r.material = new Material(new Color(0.42f, 0.4f, 0.36f)); });

        for (int level = 0; level < 3; level++)
        {
            // Puts the columns at -2.1, 0 and 2.1, with level 0 on the left.
            float x = (level - 1) * 2.1f;
            var night = SoldierBuilder.Create(EnemyDress.Night.Dress(CharacterLooks.Rifleman()));
            Place(night.SceneObject, new Vector3(x - 0.5f, 0f, 0f));
            night.Hold(HeldRifle.Create());
            var day = SoldierBuilder.Create(EnemyDress.Day.Dress(CharacterLooks.Boss()));
            Place(day.SceneObject, new Vector3(x + 0.5f, 0f, 0.6f));
            var dog = DogBuilder.Create(EnemyDress.Night.Dress(DogLook.Shepherd()));
            Place(dog.SceneObject, new Vector3(x, 0f, -1.3f), 60f);
            // The order matters to Run: keep three entries per level, levels rising, or figures
            // will be shown at the wrong level.
            groups.Add(("night rifleman", night.GetComponent<LodGroup>()!));
            groups.Add(("day boss", day.GetComponent<LodGroup>()!));
            groups.Add(("dog", dog.GetComponent<LodGroup>()!));
        }
    }

    /// <summary>
    /// A yaw of 0 looks along positive z, as the camera does, so the default 180 turns a figure
    /// back towards it. The extra 15 degrees shows a little of its side: soldiers end at 195 and
    /// the dog at 75.
    /// </summary>
    private static void Place(SceneObject o, Vector3 at, float turn = 180f)
    {
        o.Transform.Position = at;
        o.Transform.Rotation = Rotation.Euler(0f, turn + 15f, 0f);
    }
}
