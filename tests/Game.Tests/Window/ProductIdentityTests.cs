using FrontlineStrike.App;
using FrontlineStrike.Engine.Storage;

namespace FrontlineStrike.Game.Tests.Window;

public class ProductIdentityTests
{
    // Profiles saved by earlier builds live under these names: renaming either would start players afresh.
    [Theory]
    [InlineData("FRONTLINE_PROFILE_DIR", "/kept/here", "/kept/here")]
    [InlineData("XDG_DATA_HOME", "/xdg", "/xdg/FrontlineStrike")]
    [InlineData("HOME", "/home/ann", "/home/ann/.local/share/FrontlineStrike")]
    public void The_game_keeps_its_profile_where_earlier_builds_kept_it(string variable, string value, string folder) =>
        Assert.Equal(folder, ProfileLocation.ResolveFolder(null, ProductIdentity.Game, name => name == variable ? value : null));
}
