using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Content.Art;

internal enum Headgear { Helmet, Beret, Cap, Balaclava, Boonie, Bandana, Hair }

/// <summary>What makes one soldier portrait different from the next.</summary>
internal sealed record AvatarLook(
    string Name, Color Skin, Color Uniform, Headgear Headgear, Color HeadgearColor, Color Backdrop,
    bool Beard = false, bool Goggles = false, bool Moustache = false, bool Camo = false, bool Headset = false);
