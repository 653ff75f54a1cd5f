using System.Numerics;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

/// <summary>Something other than a combatant that reacts to being shot (reward boxes, explosive barrels).</summary>
public interface IShotTarget
{
    /// <param name="weaponType">Class of the weapon that fired (none for combatants' guns and blasts).</param>
    void OnShot(float damage, WeaponType weaponType, Vector3 point, Vector3 direction, bool byPlayer);
}
