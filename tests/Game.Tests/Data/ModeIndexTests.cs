using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.Data;

public class ModeIndexTests
{
    [Fact]
    public void TheMenusModeListFollowsTheStoredIndexTable()
    {
        var listed = SelectionModes.Create();
        Assert.Equal(ModeIndex.Count, listed.Length);
        foreach (var row in ModeIndex.Rows)
        {
            var m = listed[row.Index];
            Assert.Equal((row.Index, row.Name, row.Mode, row.Campaign), (m.index, m.name, m.mode, m.levels.Length > 0));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void AStoredIndexOutsideTheTableHasNoRowAndNamesTheFirstMode(int index)
    {
        Assert.Null(ModeIndex.Row(index));
        Assert.Equal(ModeNames.Sniper, ModeNames.Of(index));
    }
}
