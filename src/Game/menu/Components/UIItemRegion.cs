/*
 * Puts a region's flag on a list entry and, on a tap, stores that region's index and has the
 * profile screen set itself up again.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Menu;

/// <summary>One region of the profile's list: its flag on a button that chooses it.</summary>
public class UIItemRegion : Behaviour
{
    public Button? btn;
    public int regionIndex;

    public void Init(Sprite? spr, int i)
    {
        btn = GetComponent<Button>();
        regionIndex = i;
        var img = btn?.targetGraphic as Image ?? GetComponent<Image>();
        if (img != null) img.sprite = spr;
        if (btn == null) return;
        // Cleared first, so that a second Init on the same entry doesn't make one tap run OnChoose
        // twice.
        btn.ClearOnClick();
        btn.onClick += OnChoose;
    }

    private void OnChoose()
    {
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerRegion, regionIndex);
        FindObjectOfType<UIProfileScreen>()?.InitScreen();
        GameConfiguration.PlayButtonSound();
    }
}
