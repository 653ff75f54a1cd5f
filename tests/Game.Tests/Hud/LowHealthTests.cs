/*
 * Starts one real level in a headless host and wears the player down from full health to death,
 * checking the red edge image and the number of heartbeat sounds at each stage. The stages form
 * one sequence: each starts from the hit points and alpha the one before left, so they cannot be
 * reordered. Heartbeats are judged by the difference between two counts around a stretch of run
 * time.
 */
using FrontlineStrike.Content.Audio;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Audio;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Engine.Services;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Hud;

namespace FrontlineStrike.Game.Tests.Hud;

/// <summary>The red edge and the heartbeat of a real level's HUD as the player is worn down, pauses and dies.</summary>
public class LowHealthTests
{
    [Fact]
    public void The_edge_deepens_as_health_falls_the_heart_beats_under_a_quarter_and_both_stop_for_the_pause()
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GameplayLaunch.Start(0, 1, 1);
        host.RunFor(1f);
        var fps = GamePlayController.Instance!.player!.GetComponent<FPSPlayer>()!;
        // Nobody else shoots: the test decides the damage.
        foreach (var ai in Component.FindObjectsOfType<FrontlineStrike.Game.Ai.AI>()) ai.SceneObject.SetActive(false);
        var edge = Component.FindObjectOfType<LowHealthVignette>()!;
        var img = edge.img_Edge!;
        var device = (NullAudioDevice)AudioSystem.Device;
        // Counts recent starts of the heartbeat clip on the null audio device, so callers compare
        // it with an earlier count.
        int Beats() => device.RecentStarts().Count(c => c == SoundBank.Shared.Heartbeat);
        // Damage is the gap to the target: from 50 to 30 it applies 20. The target must therefore
        // lie below the current hit points.
        void HurtTo(float hp) { fps.ApplyDamage(fps.hitPoints - hp); host.RunFor(0.6f); }

        Assert.False(img.Enabled, "the edge shows at full health");
        HurtTo(50f);
        Assert.True(img.Enabled);
        float alpha50 = img.color.A, scale50 = img.Transform.LocalScale.X;
        HurtTo(30f);
        Assert.True(img.color.A > alpha50 + 0.1f, $"the edge stayed at {img.color.A:0.00} from {alpha50:0.00}");
        Assert.True(img.Transform.LocalScale.X < scale50, "the edge did not close in");
        Assert.False(edge.Beating);
        int before = Beats();
        host.RunFor(3f);
        Assert.Equal(before, Beats());

        HurtTo(20f);
        before = Beats();
        host.RunFor(3f);
        // Beats in three seconds at 20 hit points; the same stretch at 3 must give strictly more.
        int slow = Beats() - before;
        Assert.InRange(slow, 2, 4);
        HurtTo(3f);
        before = Beats();
        host.RunFor(3f);
        Assert.True(Beats() - before > slow, "the heart does not quicken near death");

        InputScript.Press(host, Key.Escape);
        host.Frames(2);
        Assert.Equal(0f, Clock.TimeScale);
        before = Beats();
        host.Frames(180);
        Assert.Equal(before, Beats());
        Assert.False(img.Enabled, "the edge shows over the pause");
        InputScript.Press(host, Key.Escape);
        host.RunFor(2f);
        Assert.True(Beats() > before && img.Enabled, "back from the pause the edge and the heart come back");

        // Well above the 3 hit points aimed for last, so this is the death stage.
        fps.ApplyDamage(100f);
        host.Frames(2);
        before = Beats();
        host.RunFor(2f);
        Assert.Equal(before, Beats());
        Assert.False(img.Enabled);
    }
}
