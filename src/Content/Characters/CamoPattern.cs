namespace FrontlineStrike.Content.Characters;

/// <summary>Uniform print: plain or blotched in the look's uniform colours.</summary>
public enum CamoPattern
{
    Plain = 0,
    Woodland = 1,
    Desert = 2,
    Urban = 3,
}
