using FrontlineStrike.Engine.Services;

namespace FrontlineStrike.App;

/// <summary>The game's name, maker, identifier and profile folder, handed to the engine at start-up.</summary>
public static class ProductIdentity
{
    public static readonly ApplicationIdentity Game = new(
        ProductName: "Frontline Strike",
        CompanyName: "Krell",
        Identifier: "com.krell.frontlinestrike",
        ProfileFolderName: "FrontlineStrike",
        ProfileFolderVariable: "FRONTLINE_PROFILE_DIR");
}
