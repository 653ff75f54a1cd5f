using FrontlineStrike.Content.Combatants;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Content.Menu;
using FrontlineStrike.Content.Range;
using FrontlineStrike.Content.Weapons;

namespace FrontlineStrike.Content;

/// <summary>Registers every scene the game ships with, and the development scenes beside them.</summary>
public static class ContentScenes
{
    public static void RegisterAll()
    {
        MenuScenes.Register();
        GameplayScenes.Register();
        RangeScene.Register();
        WeaponLineupScene.Register();
        HeldWeaponPreview.Register();
        SoldierLineupScene.Register();
    }
}
