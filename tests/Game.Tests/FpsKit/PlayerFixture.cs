/*
 * Builds the smallest physical scene a player test needs: a floor whose top lies at y = 0, an
 * optional slab overhead and a player rig at the origin. The extra callback runs inside the same
 * scene build, after the rig exists, so a test can add its own objects before the first frame.
 */
using System.Numerics;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Physics;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

/// <summary>A player on a floor, optionally under a slab at a given height.</summary>
public static class PlayerFixture
{
    public static PlayerRig Build(HeadlessHost host, float? ceilingHeight = null, Action? extra = null)
    {
        PlayerRig? rig = null;
        host.Build(_ =>
        {
            Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
            // The box is 1 m thick, so raising its centre by 0.5 puts the underside exactly at h:
            // for h = 1.5 the centre is at 2 and the slab spans 1.5 to 2.5.
            if (ceilingHeight is float h) Box("Ceiling", new Vector3(0f, h + 0.5f, 0f), new Vector3(6f, 1f, 6f));
            rig = PlayerRig.Build(Vector3.Zero);
            extra?.Invoke();
        });
        host.Frames(2);
        return rig!;
    }

    public static SceneObject Box(string name, Vector3 centre, Vector3 size, int layer = Layers.Obstacle, string? tag = null)
    {
        var o = new SceneObject(name) { Layer = layer };
        if (tag != null) o.Tag = tag;
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>(b => b.size = size);
        return o;
    }
}
