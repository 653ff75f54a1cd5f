/*
 * Builds the startup scene by hand and checks its two routes to the main menu: through the
 * registration form on a first start, or straight from the logo on later ones. The stored value
 * under gameFirstTimePlayerNameKey picks the route, so a test must set it before building the
 * scene. The menu itself is replaced by a scene with one marker object, registered before the
 * build so that the load at the end of the loading bar has a target.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Menu;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Menu;

public class StartupTests
{
    private static UserRegistration BuildStartup(Scene _)
    {
        new SceneObject("Settings").AddComponent<GC>();
        var root = new SceneObject("Startup");
        var reg = root.AddComponent<UserRegistration>();
        reg.pnl_logo = new SceneObject("Logo", root.Transform);
        reg.pnlRegistration = new SceneObject("Registration", root.Transform);
        // Parents each field to the registration panel, so that panel must be assigned before this
        // is called.
        InputField Field(string n) => new SceneObject(n, reg.pnlRegistration.Transform).AddComponent<InputField>();
        reg.fieldName = Field("Name"); reg.fieldAge = Field("Age"); reg.fieldGender = Field("Gender");
        reg.errorMessage = new SceneObject("Error", reg.pnlRegistration.Transform);
        new SceneObject("Message", reg.errorMessage.Transform).AddComponent<Text>();
        // Starts hidden, so finding it active after a rejected form proves that OnRegister showed
        // it.
        reg.errorMessage.SetActive(false);
        var bar = new SceneObject("Bar", reg.pnl_logo.Transform);
        bar.AddComponent<Slider>();
        reg.sldrLoading = bar.AddComponent<SliderRunTo1>();
        bar.SetActive(false);
        return reg;
    }

    /// <summary>
    /// The first row leaves the gender empty. The second gives an age of 4294967296, which is 2 to
    /// the power 32 and too large for a 32-bit integer, so it must be rejected rather than overflow
    /// into some other age.
    /// </summary>
    [Theory]
    [InlineData("Ann", "30", "", false)]
    [InlineData("Ann", "4294967296", "F", false)]
    [InlineData("Ann", "30", "F", true)]
    public void First_start_registers_only_a_valid_form(string name, string age, string gender, bool valid)
    {
        using var host = new HeadlessHost();
        Scenes.Register(SceneNames.MainMenu, SceneNames.MainMenuIndex, _ => new SceneObject("MenuMarker"));
        UserRegistration reg = null!;
        host.Build(s => reg = BuildStartup(s));
        host.Frames(1);
        Assert.True(reg.pnlRegistration!.ActiveSelf);
        Assert.False(reg.pnl_logo!.ActiveSelf);

        reg.fieldName!.text = name; reg.fieldAge!.text = age; reg.fieldGender!.text = gender;
        // OnRegister is called directly here and has to work with no button assigned.
        reg.btnRegister = null;
        reg.OnRegister();

        Assert.Equal(!valid, reg.errorMessage!.ActiveSelf);
        Assert.Equal(valid ? 1 : 0, GC.GetGameIntegerGameValue(GC.gameFirstTimePlayerNameKey));
        // A rejected form must store nothing: the statistics keep their defaults of Player, 0 and
        // an empty gender, and the first-start value stays 0, so the form would be shown again.
        Assert.Equal(valid ? name : "Player", UserStats.Name);
        Assert.Equal(valid ? 30 : 0, UserStats.Age);
        Assert.Equal(valid ? gender : "", UserStats.Gender);
        if (!valid) return;
        Assert.True(reg.pnl_logo.ActiveSelf);
        // Brackets the loading time: the menu must not be active after 1.9 seconds but must be
        // within another 0.5, so a change to the bar's duration has to stay between those limits.
        host.RunFor(1.9f);
        Assert.NotEqual(SceneNames.MainMenu, Scenes.ActiveName);
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 0.5f));
    }

    [Fact]
    public void Later_starts_show_the_logo_and_go_on_to_the_menu()
    {
        using var host = new HeadlessHost();
        GC.SetintegerGameValue(GC.gameFirstTimePlayerNameKey, 1);
        // Left set as if the last session had ended in gameplay. Startup must clear it, or the
        // menu would open on the mode selection.
        GC.SetintegerGameValue(GC.fromGameplayKey, 1);
        Scenes.Register(SceneNames.MainMenu, SceneNames.MainMenuIndex, _ => new SceneObject("MenuMarker"));
        UserRegistration reg = null!;
        host.Build(s => reg = BuildStartup(s));
        host.Frames(1);
        Assert.False(reg.pnlRegistration!.ActiveSelf);
        Assert.True(reg.pnl_logo!.ActiveSelf);
        Assert.Equal(0, GC.GetGameIntegerGameValue(GC.fromGameplayKey));
        Assert.True(host.RunUntil(() => Scenes.ActiveName == SceneNames.MainMenu, 2.5f));
    }
}
