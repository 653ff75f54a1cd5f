/*
 * Runs the loot box draw as two sequences that share curr: one keeps highlighting random weapon
 * entries, the other waits two seconds, stops it and gives the entry curr holds at that moment.
 * There is no separate draw for the prize.
 */
using System.Collections;
using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Gameplay;

public partial class GamePlayController
{
    [Runtime] public IWeaponListItem? curr;

    public const float HighlightStep = 0.075f;

    private static readonly WaitSeconds oneSecond = new(1f);
    private static readonly WaitSeconds highlightWait = new(HighlightStep);
    private Sequence? highlightCycle;

    /// <summary>The player opened a loot box: the weapon wheel spins for two seconds and gives its pick.</summary>
    public void LootBoxTriggered(LootBox box)
    {
        if (scrnWeapons != null) scrnWeapons.SetActive(true);
        StartSequence(RandomWeaponSequence());
    }

    private IEnumerator RandomWeaponSequence()
    {
        if (highlightCycle != null) StopSequence(highlightCycle);
        highlightCycle = StartSequence(HighlightCycle());
        yield return oneSecond;
        yield return oneSecond;
        if (highlightCycle != null) StopSequence(highlightCycle);
        highlightCycle = null;
        if (scrnWeapons != null) scrnWeapons.SetActive(false);
        if (curr != null)
        {
            // The cycle is stopped during its wait, before it clears its own highlight, so the
            // winner's panel is reset here.
            curr.SetSelectedPanel(false);
            GiveWeapon(curr.WeaponKey);
            // A key missing from the catalogue only costs the notice; the weapon has already been
            // given.
            var won = CatalogueWeapon(curr.WeaponKey);
            if (won != null) ShowPickupNotice("Picked up " + won.WeaponName.Trim());
        }
    }

    private IEnumerator HighlightCycle()
    {
        while (true)
        {
            // The last entry is never drawn.
            int count = ref_Weapons.Count - 1;
            // With five entries count is 4 and indexes 0 to 3 can be drawn; with one or none the
            // cycle ends and curr keeps its earlier value.
            if (count <= 0) yield break;
            curr = ref_Weapons[Rand.Range(0, count)];
            curr.SetSelectedPanel(true);
            yield return highlightWait;
            curr.SetSelectedPanel(false);
        }
    }
}
