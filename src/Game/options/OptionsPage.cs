using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Rendering;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Options;

/// <summary>
/// The second page of settings: tabs of options (view and controls, sound, display, HUD, keys),
/// each stored the moment it changes and applied live. The page shows the stored values every
/// time it opens; the same page serves the menu and the pause screen of a mission.
/// </summary>
public class OptionsPage : Behaviour
{
    public Button[] btn_Tabs = [];
    public SceneObject[] pnl_Tabs = [];
    public Color clr_TabSelected = Color.FromHex("#F5A623");
    public Color clr_Tab = Color.White;
    public KeyBindingList? keyBindings;

    [Runtime] public int currentTab;
    private readonly List<OptionControl> controls = new();
    private bool bound;

    /// <summary>The page's controls, in the order they were added.</summary>
    public IReadOnlyList<OptionControl> Controls => controls;

    public T Add<T>(T control) where T : OptionControl
    {
        control.page = this;
        controls.Add(control);
        return control;
    }

    protected override void OnFirstFrame()
    {
        Bind();
        Refresh();
    }

    private void Bind()
    {
        if (bound) return;
        bound = true;
        for (int i = 0; i < btn_Tabs.Length; i++)
        {
            int tab = i;
            if (btn_Tabs[i] != null) btn_Tabs[i].onClick += () => { GameConfiguration.PlayButtonSound(); ShowTab(tab); };
        }
        ShowTab(currentTab);
    }

    /// <summary>Shows the stored value of every setting (the window's own changes first).</summary>
    public void Refresh()
    {
        DisplayOptions.TakeFromWindow();
        foreach (var c in controls) c.Refresh();
        keyBindings?.Refresh();
    }

    /// <summary>Called by a control after it stored a change.</summary>
    public void OnOptionChanged()
    {
        DisplayOptions.Apply();
        // One setting can move another (a quality preset sets the render scale).
        foreach (var c in controls) c.Refresh();
    }

    public void ShowTab(int tab)
    {
        if (pnl_Tabs.Length == 0) return;
        currentTab = Math.Clamp(tab, 0, pnl_Tabs.Length - 1);
        keyBindings?.CancelCapture();
        for (int i = 0; i < pnl_Tabs.Length; i++)
        {
            if (pnl_Tabs[i] != null) pnl_Tabs[i].SetActive(i == currentTab);
            if (i < btn_Tabs.Length && btn_Tabs[i]?.targetGraphic is { } g) g.color = i == currentTab ? clr_TabSelected : clr_Tab;
        }
    }
}
