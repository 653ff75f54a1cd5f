using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Data;

/// <summary>Profile block of the main menu and the result screen.</summary>
public class PlayerProfileUIAttributes : IConfigRecord
{
    public Text? txt_PlayerLevel;
    public Text? txt_PlayerName;
    public Text? txt_PlayerPerkPoints;
    public Image? img_PlayerLevelBar;
    public Image? img_PlayerIcon;
}
