/*
 * Holds the menu's mode list against the ModeIndex table and checks what an index outside that
 * table yields.
 */
using FrontlineStrike.Content.Catalogues;
using FrontlineStrike.Game.Data;

namespace FrontlineStrike.Game.Tests.Data;

public class ModeIndexTests
{
    [Fact]
    public void The_menus_mode_list_follows_the_stored_index_table()
    {
        var listed = SelectionModes.Create();
        Assert.Equal(ModeIndex.Count, listed.Length);
        foreach (var row in ModeIndex.Rows)
        {
            // The row's index is used as the array position and then compared with m.index, so a
            // reordered list fails even if its entries are intact.
            var m = listed[row.Index];
            Assert.Equal((row.Index, row.Name, row.Mode, row.Campaign), (m.index, m.name, m.mode, m.levels.Length > 0));
        }
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(int.MaxValue)]
    public void A_stored_index_outside_the_table_has_no_row_and_names_the_first_mode(int index)
    {
        // The two lookups differ on purpose here: Row gives null, which callers must handle, while
        // ModeNames.Of falls back to a usable name.
        Assert.Null(ModeIndex.Row(index));
        Assert.Equal(ModeNames.Sniper, ModeNames.Of(index));
    }
}
