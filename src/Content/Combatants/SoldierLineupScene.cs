using System.Numerics;
using FrontlineStrike.Content.Characters;
using FrontlineStrike.Content.Maps;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Content.Combatants;

/// <summary>
/// A look for artists and developers: every kind of enemy in its map's dress, standing on the
/// map's own floor at 8 to 40 m in front of a player's eye, and one against a wall, as a player
/// would have to pick them out. "SoldierLineup" + the episode index.
/// </summary>
public static class SoldierLineupScene
{
    public const string Prefix = "SoldierLineup";

    private static readonly (float ahead, float side)[] Places =
    [
        // Spread so that no figure hides another from the eye.
        (8f, -3f), (8f, 3f), (14f, 0f), (14f, -8f), (14f, 8f), (22f, -4f), (22f, 5f), (32f, -1f), (40f, 7f),
    ];

    public static string Name(int episode) => Prefix + episode.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static void Register()
    {
        for (int e = 0; e < EpisodeMaps.Count; e++)
        {
            int episode = e;
            Scenes.Register(Name(e), SceneNames.SoldierLineupIndex + e, _ => Build(episode));
        }
    }

    public static void Build(int episode)
    {
        var map = EpisodeMaps.Build(episode, new SceneObject("Map").Transform);
        var (eye, forward) = Lookout(map);
        var right = Vector3.Cross(Vector3.UnitY, forward);

        var cam = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = eye;
        cam.Transform.Rotation = Rotation.LookRotation(forward, Vector3.UnitY) * Rotation.Euler(4f, 0f, 0f);
        map.Atmosphere.ApplyTo(cam.AddComponent<Camera>(c => { c.fieldOfView = 65f; c.nearClipPlane = 0.05f; }));

        var enemies = CombatantRoster.Enemies;
        for (int i = 0; i < Places.Length; i++)
        {
            var blueprint = CombatantRoster.Dressed(enemies[i % enemies.Length], map.EnemyDress);
            var at = Floor(eye + forward * Places[i].ahead + right * Places[i].side);
            Figure(blueprint, at, Rotation.LookRotation(-forward, Vector3.UnitY) * Rotation.Euler(0f, 20f * (i % 3 - 1), 0f));
        }
    }

    /// <summary>A player's eye at a level start with the longest clear view over open floor.</summary>
    private static (Vector3 eye, Vector3 forward) Lookout(MapPoints map)
    {
        var best = (eye: map.genericLevelStartPoints[0].Position + Vector3.UnitY * 1.7f, forward: map.genericLevelStartPoints[0].Forward.Flat());
        float bestRun = -1f;
        foreach (var start in map.genericLevelStartPoints)
        {
            var eye = start.Position + Vector3.UnitY * 1.7f;
            for (int k = 0; k < 16; k++)
            {
                var dir = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, k * MathF.PI / 8f));
                float run = Physics.Raycast(eye - Vector3.UnitY * 1.2f, dir, out var hit, 60f) ? hit.Distance : 60f;
                if (run > bestRun) { bestRun = run; best = (eye, dir); }
            }
        }
        return (best.eye, Vector3.Normalize(best.forward.LengthSquared() > 1e-4f ? best.forward : Vector3.UnitZ));
    }

    private static Vector3 Floor(Vector3 above) =>
        Physics.Raycast(above + Vector3.UnitY * 20f, -Vector3.UnitY, out var hit, 40f) ? hit.Point : above with { Y = 0f };

    private static void Figure(CombatantBlueprint b, Vector3 feet, Quaternion facing)
    {
        var root = new SceneObject(b.name);
        root.Transform.Position = feet;
        root.Transform.Rotation = facing;
        root.Transform.LocalScale = new Vector3(b.scale);
        if (b.dog)
        {
            DogBuilder.Build(root, b.dogLook ?? DogLook.Shepherd());
            return;
        }
        var rig = SoldierBuilder.Build(root, b.look!);
        rig.Hold(HeldRifle.Create(null, b.gunLength / 0.6f));
    }
}
