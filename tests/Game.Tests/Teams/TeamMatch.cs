using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.FpsKit;
using FrontlineStrike.Game.Gameplay;
using FrontlineStrike.Game.Results;

namespace FrontlineStrike.Game.Tests.Teams;

/// <summary>A team match on the real content, started as the command line starts it, and the kit's ways of killing in it.</summary>
internal static class TeamMatch
{
    /// <summary>Loads the episode in a team mode; <paramref name="arrange"/> runs on the controller before its first frame.</summary>
    public static GamePlayController Start(HeadlessHost host, int mode, int episode = 0, Action? handOver = null, Action<GamePlayController>? arrange = null)
    {
        GameplayScenes.Register();
        var scene = GameplayLaunch.Prepare(episode, mode, 1);
        handOver?.Invoke();
        host.Load(scene);
        host.Frames(1);
        var c = GamePlayController.Instance!;
        arrange?.Invoke(c);
        host.Frames(1);
        return c;
    }

    public static FPSPlayer Player => Component.FindObjectOfType<FPSPlayer>()!;

    /// <summary>The player's shot kills <paramref name="member"/> through the kit's damage path.</summary>
    public static void KillByPlayer(Transform member)
    {
        var victim = member.SceneObject.GetComponent<CharacterDamage>()!;
        Assert.True(victim.ApplyDamage(1000f, member.Forward, Player.Transform.Position, Player.Transform, isPlayer: true, isExplosion: false));
    }

    /// <summary><paramref name="killer"/>'s shot kills <paramref name="member"/>; a null killer is a death nobody caused (a fall, a blast).</summary>
    public static void KillBy(Transform member, Transform? killer)
    {
        var victim = member.SceneObject.GetComponent<CharacterDamage>()!;
        Assert.True(victim.ApplyDamage(1000f, member.Forward, killer?.Position ?? member.Position, killer, isPlayer: false, isExplosion: killer == null));
    }

    /// <summary>Waits until every member of both teams is in the scene.</summary>
    public static void WaitForTeams(HeadlessHost host, GamePlayController c) =>
        Assert.True(host.RunUntil(() => c.ref_TeamB.Length > 0 && c.ref_TeamB.All(t => t != null) && c.ref_TeamA.All(t => t != null), 15f));

    public static TDMCompleteScreen Result => Component.FindObjectOfType<TDMCompleteScreen>(true)!;

    /// <summary>The kill feed's entries, newest first.</summary>
    public static KillInfoItem[] Feed(GamePlayController c)
    {
        var panel = c.pnl_KillInfoShowcase!;
        return Enumerable.Range(0, panel.ChildCount).Select(i => panel.GetChild(i).SceneObject.GetComponent<KillInfoItem>()!).ToArray();
    }
}
