/*
 * Checks as a table when the move pad comes back: sniper shooting levels change between 17 and 18,
 * a sniper reward level has it at 5, and assault or a missing level type does not.
 */
using FrontlineStrike.Game.Data;
using FrontlineStrike.Game.Gameplay;

namespace FrontlineStrike.Game.Tests.Gameplay;

public class SniperMovePadTests
{
    [Theory]
    [InlineData(GameModes.Sniper, LevelType.Shooting, 17, false)]
    [InlineData(GameModes.Sniper, LevelType.Shooting, 18, true)]
    [InlineData(GameModes.Sniper, LevelType.Reward, 5, true)]
    [InlineData(GameModes.Sniper, null, 1, false)] // no level record
    [InlineData(GameModes.Assault, LevelType.Reward, 20, false)]
    public void Late_and_reward_sniper_levels_give_the_move_pad_back(GameModes mode, LevelType? type, int level, bool back) =>
        Assert.Equal(back, SniperMovePad.GivenBack(mode, type, level));
}
