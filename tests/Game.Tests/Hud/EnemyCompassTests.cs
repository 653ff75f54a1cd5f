/*
 * Checks the two HUD aids that lead the player to enemies, the compass and the finder arrows, on a
 * real level. Open starts the level, makes the player invulnerable and leaves one enemy active;
 * Put warps that enemy to a bearing from the camera, and Bearing reads back where it stands. The
 * tests judge the display by that measured bearing, because the soldier need not stand exactly
 * where it was sent.
 */
using System.Numerics;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Maths;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The compass and the arrows to enemies on a real level, with one soldier put where the test wants it.</summary>
public class EnemyCompassTests
{
    private sealed record Level(FPSPlayer Player, AI Soldier, EnemyCompass Compass, EnemyFinderArrow Finder);

    private static Level Open(HeadlessHost host)
    {
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(3f);
        var fps = GamePlayController.Instance!.player!.GetComponent<FPSPlayer>()!;
        fps.invulnerable = true;
        var enemies = Component.FindObjectsOfType<AI>().Where(a => !a.isPlayerCampanion).ToArray();
        // With a single enemy left, each pip, edge point or arrow can only be about that soldier.
        foreach (var other in enemies.Skip(1)) other.SceneObject.SetActive(false);
        return new Level(fps, enemies[0], Component.FindObjectOfType<EnemyCompass>()!, Component.FindObjectOfType<EnemyFinderArrow>()!);
    }

    private static void Put(Level l, float bearing, float metres)
    {
        var view = l.Player.cameraControl!.Transform;
        // The bearing counts from where the camera looks, while the distance counts from the
        // player's own position.
        float yaw = (EnemyTracker.Yaw(view.Forward) + bearing) * Mathf.Deg2Rad;
        Assert.True(l.Soldier.agent!.Warp(l.Player.Transform.Position + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * metres));
    }

    /// <summary>
    /// Asks the compass's own tracker, so the checks cover how a bearing is drawn and not how it is
    /// worked out.
    /// </summary>
    private static float Bearing(Level l) => l.Compass.tracker!.BearingOf(l.Soldier.Transform.Position);

    [Theory]
    [InlineData(0f)]
    [InlineData(-60f)]
    [InlineData(45f)]
    [InlineData(150f)]
    [InlineData(-150f)]
    public void An_enemy_shows_on_the_compass_at_its_bearing_or_as_a_point_at_the_end_it_lies_beyond(float bearing)
    {
        using var host = new HeadlessHost();
        var l = Open(host);
        Put(l, bearing, 14f);
        host.Frames(2);
        float now = Bearing(l);
        Assert.True(MathF.Abs(Mathf.DeltaAngle(bearing, now)) < 30f, $"the soldier stands at {now:0}°");
        var shown = l.Compass.pips.Where(p => p.Enabled).ToArray();
        // The measured bearing picks the branch, not the requested one, so a row near the end of
        // the strip may take either.
        if (MathF.Abs(now) <= l.Compass.halfSpan)
        {
            var pip = Assert.Single(shown);
            float half = l.Compass.strip!.Size.X * 0.5f;
            // Position grows evenly with the bearing: 0 sits at the centre, half of halfSpan sits
            // halfway to the end, and negative bearings go left. The last argument allows 1 unit
            // of difference.
            Assert.Equal(now / l.Compass.halfSpan * half, pip.rectTransform.anchoredPosition.X, 1f);
            Assert.Equal(l.Compass.clr_Enemy.R, pip.color.R, 2);
            Assert.False(l.Compass.img_EdgeLeft!.Enabled || l.Compass.img_EdgeRight!.Enabled);
        }
        else
        {
            Assert.Empty(shown);
            // One end only may light up: a soldier at 150 shows at the right, one at -150 at the
            // left.
            Assert.Equal(now < 0f, l.Compass.img_EdgeLeft!.Enabled);
            Assert.Equal(now > 0f, l.Compass.img_EdgeRight!.Enabled);
        }

        // Once it is dead it is off the compass.
        var body = l.Soldier.GetComponent<CharacterDamage>()!;
        body.ApplyDamage(1000f, Vector3.UnitZ, l.Player.Transform.Position, l.Player.Transform, isPlayer: true, isExplosion: false);
        host.Frames(2);
        Assert.DoesNotContain(l.Compass.pips, p => p.Enabled);
        Assert.False(l.Compass.img_EdgeLeft!.Enabled || l.Compass.img_EdgeRight!.Enabled);
    }

    [Fact]
    public void Arrows_point_to_an_enemy_unseen_for_a_while_and_go_once_it_is_in_view()
    {
        using var host = new HeadlessHost();
        var l = Open(host);
        Put(l, 180f, 10f);
        // The arrows wait until the enemy has been out of view for lostAfter, so the limit is that
        // time plus a margin of 4 s.
        bool shown = host.RunUntil(() => l.Finder.Showing, l.Finder.lostAfter + 4f);
        Assert.True(shown, "no arrow while the only enemy stayed out of view");
        var arrow = l.Finder.arrows[0];
        Assert.True(arrow.Enabled);
        float turn = arrow.Transform.LocalRotation.ToEuler().Z;
        // DeltaAngle is used because the same turn can be written as two angles 360 degrees apart.
        Assert.True(MathF.Abs(Mathf.DeltaAngle(EnemyFinderArrow.ScreenTurnFor(Bearing(l)), turn)) < 1f);

        // A hit from it: the damage marker points the way, the arrows stand aside until it fades.
        l.Soldier.GetComponent<TestIndicator>()!.Register();
        host.Frames(1);
        Assert.False(l.Finder.Showing || arrow.Enabled, "arrows over a damage marker");
        Assert.True(host.RunUntil(() => l.Finder.Showing, 2.5f), "the arrows did not come back after the marker");

        // The player turns round to face it.
        var look = l.Player.mouseLook!;
        // Turn takes a change and not a heading, so the soldier's bearing is just the amount
        // needed to face it. The pitch stays as it is.
        look.Turn(Bearing(l), 0f);
        look.Apply();
        Assert.True(host.RunUntil(() => !l.Finder.Showing, 1f), "the arrows stayed with the enemy in view");
        Assert.False(arrow.Enabled);
    }
}
