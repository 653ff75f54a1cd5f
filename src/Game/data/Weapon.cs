using System.Text;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;

namespace FrontlineStrike.Game.Data;

/// <summary>Weapon catalogue entry. Its display name is also its ownership key in the profile.</summary>
public class Weapon : IConfigRecord
{
    [Config] private string weaponName = "";

    public WeaponType type;

    /// <summary>Identity of the weapon; matches the FPS kit weapon's key.</summary>
    public GameWeapons weaponKey;

    /// <summary>Model shown in the store.</summary>
    public SceneObject? weaponObj;

    public Sprite? spr_Weapon;
    public Sprite? sil_Weapon;

    // Store bar values.
    public float weaponDamage;
    public float weaponClipSize;
    public float weaponRange;
    public float weaponAccuracy;

    /// <summary>Position of the weapon; stored as the selected weapon when equipped.</summary>
    public int weaponIndex;

    /// <summary>False means free: the store marks it owned when it lists it.</summary>
    public bool isWeaponPurchaseable;

    public WeaponPurchaseable purchasingAttributes = new();

    /// <summary>Description shown in the store (may span lines).</summary>
    public string weaponDis = "";

    /// <summary>
    /// The authored name, or one derived from <see cref="weaponKey"/> and remembered:
    /// every part after the class prefix followed by one space ("sniper_Barrett_M82" gives
    /// "Barrett M82 "). The trailing space is part of stored ownership keys, so it stays.
    /// </summary>
    public string WeaponName
    {
        get
        {
            if (string.IsNullOrEmpty(weaponName)) weaponName = DeriveName(weaponKey);
            return weaponName;
        }
        set => weaponName = value ?? "";
    }

    /// <summary>The display name a weapon key gives when no name was authored.</summary>
    public static string DeriveName(GameWeapons key)
    {
        var parts = key.ToString().Split('_');
        var name = new StringBuilder();
        for (int i = 1; i < parts.Length; i++) name.Append(parts[i]).Append(' ');
        return name.ToString();
    }
}
