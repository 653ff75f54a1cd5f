namespace FrontlineStrike.Game.Ai;

/// <summary>Local axis a <see cref="Rotate"/> spins about.</summary>
#pragma warning disable CS8981 // the name the level data uses
public enum axis
{
    x = 0,
    y = 1,
    z = 2,
}
#pragma warning restore CS8981
