/*
 * Checks what PlayerDeath.Handle reports for each game mode and how a team deathmatch death plays
 * out over time. Each test builds a bare FakePlayer, registers recording hooks, sets the mode and
 * calls Handle, then compares the recorded calls. The team deathmatch flag is static, so every
 * test that sets it clears it in a finally block.
 */
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.FpsKit;

namespace FrontlineStrike.Game.Tests.FpsKit;

public class PlayerDeathTests
{
    [Theory]
    [InlineData(true, 2, PlayerDeathOutcome.TeamDeathmatch, "PlayerKilledInTDM")]
    [InlineData(true, 5, PlayerDeathOutcome.TeamDeathmatch, "PlayerKilledInTDM")] // the team-deathmatch flag wins
    [InlineData(false, 5, PlayerDeathOutcome.TeamsUp, "PlayerKilled")]
    [InlineData(false, 0, PlayerDeathOutcome.MissionFailed, "StartMissionFailed")]
    [InlineData(false, 3, PlayerDeathOutcome.MissionFailed, "StartMissionFailed")]
    public void The_mode_decides_what_the_players_death_reports(bool tdm, int mode, PlayerDeathOutcome outcome, string call)
    {
        using var host = new HeadlessHost();
        Behaviour? player = null;
        host.Build(_ => player = new SceneObject("Player").AddComponent<FakePlayer>());
        var hooks = KitScene.Hooks();
        GameConfiguration.isTDM = tdm;
        GameConfiguration.SetintegerGameValue(GameConfiguration.gameModeKey, mode);
        try
        {
            Assert.Equal(outcome, PlayerDeath.Handle(player!, null));
            // Compares the whole list, so a death that also reported a second outcome would fail.
            Assert.Equal([call], hooks.Calls);
        }
        finally { GameConfiguration.isTDM = false; }
    }

    [Fact]
    public void A_team_deathmatch_death_fades_to_black_for_two_seconds_then_asks_for_the_respawn()
    {
        using var host = new HeadlessHost();
        FakePlayer? player = null;
        host.Build(_ => player = new SceneObject("Player").AddComponent<FakePlayer>());
        var hooks = KitScene.Hooks();
        GameConfiguration.isTDM = true;
        try
        {
            bool ranOn = false;
            // Starts a sequence on the player that never ends by itself, so it can fall silent
            // only if the death stops it.
            player!.StartSequence(Forever(() => ranOn = true));
            PlayerDeath.Handle(player, null);
            // Clears any tick from before or during the death, so a later true could only come
            // from a sequence still running.
            ranOn = false;
            var fade = Component.FindObjectOfType<ScreenFade>()!;
            Assert.False(fade.fadeIn);
            Assert.Equal(Engine.Rendering.Color.Black, fade.fadeColor);

            host.RunFor(1f);
            // Halfway through the two seconds the black should be about half opaque, and the
            // respawn must not have been asked for yet.
            Assert.InRange(fade.Alpha, 0.4f, 0.6f);
            Assert.DoesNotContain("ReSpawnPlayer", hooks.Calls);
            Assert.False(ranOn); // the player's own sequences were stopped

            // Brings the total to 2.05 s, just past the end of the fade. The list then shows the
            // death reported first and the respawn second, once each.
            host.RunFor(1.05f);
            Assert.Equal(["PlayerKilledInTDM", "ReSpawnPlayer"], hooks.Calls);
            // Uses == because the engine's comparison treats a destroyed object as null, although
            // the variable still holds a reference.
            Assert.True(fade == null); // the fade removed itself
        }
        finally { GameConfiguration.isTDM = false; }
    }

    private static System.Collections.IEnumerator Forever(Action tick)
    {
        while (true) { tick(); yield return null; }
    }
}
