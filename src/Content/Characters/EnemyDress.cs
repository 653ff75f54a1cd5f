using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>
/// How a map dresses its enemies so a player finds them: uniforms far from the map's ground and
/// walls in brightness (dark on sand and snow, pale under the night sky), the enemies' red bands
/// that shine in any light, and on a dark map a little light of their own so a figure never sinks
/// into the shadows. Each look keeps a touch of its own colours, so the kinds of soldier stay apart.
/// </summary>
public sealed record EnemyDress
{
    /// <summary>The enemies' marking colour, shared by every map.</summary>
    public static readonly Color EnemyRed = Color.FromHex("#FF2626");

    /// <summary>How much of a look's own colour survives the dress.</summary>
    public const float Variety = 0.18f;

    public required Color Uniform { get; init; }
    public required Color UniformDark { get; init; }
    public required Color UniformLight { get; init; }
    /// <summary>Vest, headgear, pack and boots.</summary>
    public required Color Gear { get; init; }
    public Color Band { get; init; } = EnemyRed;
    public float BandGlow { get; init; } = 0.6f;
    public float Glow { get; init; }
    /// <summary>Dogs: a pale coat for dark maps, else a black one.</summary>
    public bool PaleDogs { get; init; }

    /// <summary>Dark kit for bright, sunlit maps.</summary>
    public static EnemyDress Day { get; } = new()
    {
        Uniform = Color.FromHex("#2F3429"), UniformDark = Color.FromHex("#1B1E18"), UniformLight = Color.FromHex("#4B5042"),
        Gear = Color.FromHex("#23251F"),
    };

    /// <summary>Pale kit with a glow of its own for a map at night.</summary>
    public static EnemyDress Night { get; } = new()
    {
        Uniform = Color.FromHex("#D6CDB2"), UniformDark = Color.FromHex("#ABA28A"), UniformLight = Color.FromHex("#EEE8D6"),
        Gear = Color.FromHex("#B3A88C"),
        BandGlow = 0.95f, Glow = 0.26f, PaleDogs = true,
    };

    /// <summary>A copy of <paramref name="look"/> in this dress (cut, headgear and size kept).</summary>
    public CharacterLook Dress(CharacterLook look)
    {
        var d = look.Clone();
        d.uniform = Color.Lerp(Uniform, look.uniform, Variety);
        d.uniformDark = Color.Lerp(UniformDark, look.uniformDark, Variety);
        d.uniformLight = Color.Lerp(UniformLight, look.uniformLight, Variety);
        d.vestColor = Color.Lerp(Gear, look.vestColor, Variety);
        d.headgearColor = Color.Lerp(Gear, look.headgearColor, Variety);
        d.backpackColor = Color.Lerp(Gear, look.backpackColor, Variety);
        d.boots = Color.Lerp(Gear, look.boots, Variety);
        d.band = Band;
        d.bandGlow = BandGlow;
        d.glow = Glow;
        return d;
    }

    /// <summary>A dog of the enemy side in this dress: its coat by the map, the red collar and harness.</summary>
    public DogLook Dress(DogLook look)
    {
        var d = (PaleDogs ? DogLook.Shepherd() : DogLook.Black()).Clone();
        d.scale = look.scale;
        d.collar = Band;
        d.collarGlow = BandGlow;
        d.harness = true;
        d.glow = Glow;
        return d;
    }
}
