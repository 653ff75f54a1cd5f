/*
 * Checks how the kind of thing the view ray meets decides the crosshair's colour and the held
 * trigger, on a bare HUD object and input object in a headless host. Each row sets the starting
 * colour and trigger, calls AutoShoot.Apply once and compares both. The same objects then go
 * through ApplyThirdPerson, which must give the normal colour and a released trigger whatever the
 * row left behind.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Hud;

public class AutoShootTests
{
    // hit, auto-shoot on, fire held before, expected aimed colour, expected fire held
    [Theory]
    [InlineData(ViewHit.Combatant, false, false, true, false)]
    [InlineData(ViewHit.Combatant, true, false, true, true)]
    [InlineData(ViewHit.Companion, true, false, false, false)]
    [InlineData(ViewHit.Companion, false, false, true, false)]
    [InlineData(ViewHit.Nothing, true, true, false, false)]
    [InlineData(ViewHit.Nothing, false, true, false, true)]
    [InlineData(ViewHit.Other, true, true, true, true)]
    public void The_view_ray_sets_colour_and_trigger(ViewHit hit, bool autoShoot, bool fireBefore, bool aimed, bool fireAfter)
    {
        using var host = new HeadlessHost();
        CrosshairController? cross = null;
        InputControl? input = null;
        host.Build(_ =>
        {
            var o = new SceneObject("HUD");
            cross = o.AddComponent<CrosshairController>();
            // Two images on two objects, so the colour checks below cover more than the first
            // entry.
            cross.imgsCrossHair = new[] { o.AddComponent<Image>(), new SceneObject("b").AddComponent<Image>() };
            input = new SceneObject("P").AddComponent<InputControl>();
        });
        host.Frames(1);
        // "Other" keeps what was there: start from the aimed colour to see it kept.
        if (hit == ViewHit.Other) cross!.SetAimedColor(); else cross!.SetNormalColor();
        // With auto-shoot off the trigger must come out as it went in: Nothing, false, true
        // expects fire still held.
        input!.fireHold = fireBefore;
        AutoShoot.Apply(hit, autoShoot, cross, input);
        foreach (var img in cross.imgsCrossHair) Assert.Equal(aimed ? cross.aimedColor : cross.normalcolor, img.color);
        Assert.Equal(fireAfter, input.fireHold);

        AutoShoot.ApplyThirdPerson(autoShoot: true, cross, input);
        Assert.All(cross.imgsCrossHair, img => Assert.Equal(cross.normalcolor, img.color));
        Assert.False(input.fireHold);
    }
}
