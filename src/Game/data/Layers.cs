namespace FrontlineStrike.Game.Data;

/// <summary>Physics layers the game logic relies on, and the masks built from them.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>Never hit by ray casts.</summary>
    public const int IgnoreRaycast = 2;

    /// <summary>Level geometry and cover that block sight.</summary>
    public const int Obstacle = 10;

    /// <summary>The player's body collider.</summary>
    public const int Player = 11;

    /// <summary>Enemies, companions and team bots; every hittable collider here carries location damage.</summary>
    public const int Combatant = 13;

    /// <summary>The player's close-range hit zone (melee hits land here without a damage marker).</summary>
    public const int PlayerHitZone = 20;

    /// <summary>Layers an agent's sight ray hits: default, obstacles, player, combatants and the player's hit zone (1059841).</summary>
    public const int AgentSightMask = 1 << Default | 1 << Obstacle | 1 << Player | 1 << Combatant | 1 << PlayerHitZone;

    /// <summary>Every layer except ignore-raycast.</summary>
    public const int AllButIgnoreRaycast = ~(1 << IgnoreRaycast);

    /// <summary>The mask holding just <paramref name="layer"/>.</summary>
    public static int Mask(int layer) => 1 << layer;
}
