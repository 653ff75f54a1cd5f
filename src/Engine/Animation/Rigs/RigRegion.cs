namespace FrontlineStrike.Engine.Animation.Rigs;

/// <summary>Where on a body a part sits, so a hit can be told apart by location.</summary>
public enum RigRegion
{
    Head = 0,
    Torso = 1,
    Arm = 2,
    Leg = 3,
    Tail = 4,
}
