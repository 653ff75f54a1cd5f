/*
 * Checks that GameplayLaunch.Prepare turns the stored icon index into the avatar sprite, with an
 * index outside the list, such as -1 or 9999, giving the first avatar.
 */
using FrontlineStrike.Content.Art;
using FrontlineStrike.Content.Gameplay;
using FrontlineStrike.Engine.Host;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class GameplayLaunchTests
{
    [Theory]
    [InlineData(3, 3)]
    [InlineData(-1, 0)]
    [InlineData(9999, 0)]
    public void Launch_hands_over_the_stored_avatar_for_the_result_screen(int stored, int shown)
    {
        using var host = new HeadlessHost();
        GameConfiguration.WriteNewProfileIfNeeded(GameConfiguration.gameDefaultKey);
        GameConfiguration.SetintegerGameValue(GameConfiguration.gamePlayerIcon, stored);
        // Cleared first, so a sprite left in this static field cannot satisfy the assertion.
        GameConfiguration.sprPlayerAvatar = null;

        GameplayLaunch.Prepare(0, 1, 1);

        Assert.Same(Avatars.All[shown], GameConfiguration.sprPlayerAvatar);
    }
}
