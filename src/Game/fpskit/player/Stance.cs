/*
 * Three mutually exclusive postures, where an unset field reads as Standing, the zero value.
 */
namespace FrontlineStrike.Game.FpsKit;

public enum Stance
{
    Standing,
    Crouched,
    Prone,
}
