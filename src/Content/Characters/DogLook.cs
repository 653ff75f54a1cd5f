using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Characters;

/// <summary>How a dog looks: coat, darker saddle and muzzle, collar, size.</summary>
public sealed class DogLook
{
    public Color coat = new(0.62f, 0.43f, 0.24f);
    public Color saddle = new(0.14f, 0.11f, 0.09f);
    public Color collar = new(0.7f, 0.12f, 0.1f);
    /// <summary>How much the collar and harness shine of themselves (0 plain leather), and whether it wears the harness.</summary>
    public float collarGlow;
    public bool harness;
    /// <summary>Light of its own on the coat (0 none), for a dog that would sink into a dark scene.</summary>
    public float glow;
    public float scale = 1f;

    /// <summary>Tan with a black saddle, the working-dog look.</summary>
    public static DogLook Shepherd() => new();

    public static DogLook Black() => new() { coat = new(0.13f, 0.12f, 0.11f), saddle = new(0.08f, 0.07f, 0.07f), collar = new(0.8f, 0.6f, 0.1f) };

    public DogLook Clone() => (DogLook)MemberwiseClone();
}
