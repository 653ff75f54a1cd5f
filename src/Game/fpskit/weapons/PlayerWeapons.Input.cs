using FrontlineStrike.Engine.Core;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.FpsKit;

public partial class PlayerWeapons
{
    /// <summary>Seconds an off-hand grenade throw keeps the hands busy.</summary>
    public float offhandThrowTime = 0.6f;
    /// <summary>The weapon each number key draws (key 1 first); empty for key n → the n-th weapon held.</summary>
    public GameWeapons[]? numberKeys;

    private float offhandUntil = float.NegativeInfinity;

    protected override void OnFrame()
    {
        if (offhandThrowActive && Clock.Time >= offhandUntil) offhandThrowActive = false;
        var input = Controls;
        if (input is null || Clock.TimeScale <= 0f) return;
        StepQuickKnife();

        int wanted = input.SelectWeaponPress > 0 ? NumberKeySlot(input.SelectWeaponPress) : -1;
        if (wanted < 0 && input.WeaponScroll != 0) wanted = NextUsableSlot(input.WeaponScroll > 0 ? 1 : -1);
        if (wanted >= 0 && wanted != currentWeapon && wanted < weapons.Length && weapons[wanted] != null && weapons[wanted].haveWeapon)
        {
            StartSequence(SelectWeapon(wanted, false, false));
            return;
        }

        var w = CurrentWeapon;
        if (w == null || IsSwitching) return;
        if (input.MeleePress) QuickKnife();
        if (QuickKnifeActive) return;
        if (input.GrenadePress && !w.IsGrenade) ThrowOffhand();
        if (input.ReloadPress) w.Reload();
        if (!offhandThrowActive) w.Trigger(input.FireHold, input.FirePress);
    }

    /// <summary>
    /// The slot number key <paramref name="number"/> (1–9) draws: by <see cref="numberKeys"/> when
    /// set, else the number-th weapon the player holds, in slot order; −1 when there is none.
    /// </summary>
    public int NumberKeySlot(int number)
    {
        if (number < 1) return -1;
        if (numberKeys is { Length: > 0 }) return number <= numberKeys.Length ? GetSlot(numberKeys[number - 1]) : -1;
        // A mission hands out a few of the many slots, so counting slots would leave most keys dead.
        for (int i = 0, held = 0; i < weapons.Length; i++)
            if (weapons[i] != null && weapons[i].haveWeapon && ++held == number) return i;
        return -1;
    }

    /// <summary>Throws a grenade without putting the current weapon away; false when there is none to throw.</summary>
    public bool ThrowOffhand()
    {
        int slot = GetSlot(Data.GameWeapons.misc_Grenades);
        if (slot < 0 || offhandThrowActive || QuickKnifeActive) return false;
        var g = weapons[slot];
        if (!g.haveWeapon) return false;
        if (!g.SceneObject.ActiveSelf) g.Activate(); // an inactive grenade weapon still reads the profile's count
        if (g.gun.ammo <= 0) return false;
        offhandThrowActive = true;
        offhandUntil = Clock.Time + offhandThrowTime;
        g.ThrowNow();
        return true;
    }
}
