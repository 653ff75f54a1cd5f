using System.Numerics;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Menu;

/// <summary>
/// The soldier standing behind the main screen: a figure of named parts (torso, head, arms,
/// legs, rifle) posed at rest, placed where the menu camera looks.
/// </summary>
public static class MenuCharacter
{
    public static SceneObject Build()
    {
        var root = new SceneObject("Menu Character");
        root.Transform.Position = new Vector3(0.6f, 0f, 3.2f);
        Part(root, "Hips", new(0, 0.95f, 0), new(0.34f, 0.18f, 0.22f));
        Part(root, "Torso", new(0, 1.28f, 0), new(0.42f, 0.5f, 0.26f));
        Part(root, "Head", new(0, 1.72f, 0), new(0.22f, 0.26f, 0.24f));
        Part(root, "Helmet", new(0, 1.84f, 0), new(0.27f, 0.12f, 0.29f));
        Part(root, "Left Arm", new(-0.28f, 1.25f, 0.06f), new(0.12f, 0.5f, 0.12f));
        Part(root, "Right Arm", new(0.28f, 1.25f, 0.06f), new(0.12f, 0.5f, 0.12f));
        Part(root, "Left Leg", new(-0.11f, 0.45f, 0), new(0.15f, 0.9f, 0.17f));
        Part(root, "Right Leg", new(0.11f, 0.45f, 0), new(0.15f, 0.9f, 0.17f));
        Part(root, "Rifle", new(0.1f, 1.2f, 0.24f), new(0.07f, 0.12f, 0.8f));
        return root;
    }

    private static void Part(SceneObject root, string name, Vector3 at, Vector3 size)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = size;
    }
}
