/*
 * Presses the camera key in a running mission and checks which model of the held gun is visible
 * before, during and after third person. The first-person mesh and the soldier figure must take
 * turns, so each check looks at both. The same steps run for two modes, whose guns have different
 * shapes.
 */
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Tests.Support;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class ThirdPersonViewTests
{
    [Theory]
    [InlineData(0)] // sniper: the rifle
    [InlineData(1)] // assault: a rifle of another shape
    public void The_camera_key_swaps_the_first_person_gun_for_a_helmeted_soldier_holding_it(int mode)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, mode, 1);
        host.RunFor(2f);
        var fps = GamePlayController.Instance!.player!.GetComponent<FPSPlayer>()!;
        var weapons = fps.playerWeaponsComponent!;
        var held = weapons.CurrentWeapon!;
        // The figure is inactive in first person, so inactive children have to be searched as
        // well.
        var figure = fps.SceneObject.GetComponentInChildren<PlayerFigure>(true)!;
        Assert.True(held.weaponMesh!.ActiveInHierarchy);
        Assert.False(figure.SceneObject.ActiveInHierarchy);

        InputScript.Press(host, Key.T);
        host.Frames(5);
        Assert.True(fps.cameraControl!.thirdPersonActive);
        Assert.False(held.weaponMesh.ActiveInHierarchy, "the first-person gun still floats at the camera");
        Assert.True(figure.SceneObject.ActiveInHierarchy);
        Assert.Contains(figure.SceneObject.GetComponentsInChildren<Transform>(), t => t.SceneObject.Name == "Helmet" && t.SceneObject.ActiveInHierarchy);
        var inHands = figure.heldModels.Where(m => m != null && m.ActiveInHierarchy).ToArray();
        Assert.Single(inHands);
        // heldModels is indexed by weapon slot, like currentWeapon, so exactly one model may show
        // and it must be the one of the current slot.
        Assert.Same(figure.heldModels[weapons.currentWeapon], inHands[0]);

        InputScript.Press(host, Key.T);
        // The way back gets more time than the five frames above, so that the gun is surely in
        // view again.
        host.RunFor(1.5f);
        Assert.False(fps.cameraControl.thirdPersonActive);
        Assert.True(held.weaponMesh.ActiveInHierarchy);
        Assert.False(figure.SceneObject.ActiveInHierarchy);
    }
}
