using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Data;

/// <summary>Treasure bank block of the main menu and the result screen.</summary>
public class TreasureBank : IConfigRecord
{
    public Text? txt_TreasureBankValue;
    public Text? txt_TreasureBankFilled;
    public Button? btn_BreakTreasureBank;
    public Image? img_TreasureBankFillBar;
}
