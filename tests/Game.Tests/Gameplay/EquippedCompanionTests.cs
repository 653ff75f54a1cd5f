using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Ai;
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;
using GC = FrontlineStrike.Game.Data.GameConfiguration;

namespace FrontlineStrike.Game.Tests.Gameplay;

/// <summary>The companion mission of a real map brings the companion equipped in the store.</summary>
public class EquippedCompanionTests
{
    [Theory]
    // stored companion index, the companion that comes
    [InlineData(0, "Companion Ranger")]
    [InlineData(1, "Companion Gunner")]
    [InlineData(2, "Companion Sharpshooter")]
    [InlineData(3, "Companion Ranger")]   // out of the list: the first, which every profile owns
    [InlineData(-1, "Companion Ranger")]
    public void The_companion_mission_spawns_the_equipped_companion(int stored, string expected)
    {
        using var host = new HeadlessHost();
        GameplayScenes.Register();
        GC.WriteNewProfileIfNeeded(GC.gameDefaultKey);
        GC.SetintegerGameValue(GC.gameSelectedCampanion, stored);
        GameplayLaunch.Start(0, ModeIndex.Companion, 1);
        host.Frames(3);

        var companions = Component.FindObjectsOfType<AI>().Where(a => a.isPlayerCampanion).ToArray();
        Assert.Single(companions);
        Assert.StartsWith(expected, companions[0].SceneObject.Name);
        Assert.Equal(expected, GamePlayController.Instance!.EquippedCompanionTemplate()!.Name);
    }
}
