using FrontlineStrike.Content.Characters;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Content.Maps;

/// <summary>
/// Every marked place of one built map. Ground points stand on the walkable floor and reach one
/// another; sniper spots are on roofs or towers and may be cut off from the streets. Each point
/// faces the way a soldier placed there should look.
/// </summary>
public sealed class MapPoints
{
    public required int Episode { get; init; }
    public required string Name { get; init; }
    public required Transform Root { get; init; }

    /// <summary>Player starts of campaign levels and team A's side of a deathmatch.</summary>
    public required Transform[] genericLevelStartPoints { get; init; }
    /// <summary>Enemy wave spawns, and team B's side of a deathmatch.</summary>
    public required Transform[] genericEnemySpawnPoints { get; init; }
    /// <summary>Reward box and loot box places.</summary>
    public required Transform[] availablePointsForRewards { get; init; }
    public required Transform[] teamsAPoints { get; init; }
    public required Transform[] teamsBpoints { get; init; }
    /// <summary>Rooftop and tower places for the player in sniper levels.</summary>
    public required Transform[] sniperStartPoints { get; init; }
    /// <summary>The nests at <see cref="sniperStartPoints"/>, in the same order, with the routes of the enemies each overlooks.</summary>
    public required SniperNest[] sniperNests { get; init; }
    /// <summary>Every route of every nest (posts and runs), for checks over the whole map.</summary>
    public SniperRoute[] sniperEnemyRoutes => sniperNests.SelectMany(n => n.Posts.Concat(n.Runs)).ToArray();
    /// <summary>Exits, each facing into the map behind its gate: a runner that reaches one fails a sniper mission.</summary>
    public required Transform[] triggerPoints { get; init; }
    /// <summary>Where the menu camera looks over the map from.</summary>
    public required Transform menuCameraPoint { get; init; }

    public required MapAtmosphere Atmosphere { get; init; }

    /// <summary>How the map dresses its enemies so they stand out from its ground and walls.</summary>
    public EnemyDress EnemyDress { get; init; } = EnemyDress.Day;

    /// <summary>What a soldier on this map is seen against: its floor tones and its walls.</summary>
    public required SoldierBackdrop Backdrop { get; init; }

    /// <summary>An open map under the sky: the wind is heard over it.</summary>
    public bool Windy { get; init; }

    /// <summary>Renderers the map is drawn with (nearly all static, batched by material).</summary>
    public int PartCount { get; init; }
    /// <summary>Map size on the ground, X by Z, in metres.</summary>
    public System.Numerics.Vector2 Extent { get; init; }
}
