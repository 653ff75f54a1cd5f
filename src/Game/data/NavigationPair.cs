using FrontlineStrike.Engine.Core;
using FrontlineStrike.Engine.UI;

namespace FrontlineStrike.Game.Data;

/// <summary>A button that opens a screen; a new pair has no button and opens the main screen.</summary>
public class NavigationPair : IConfigRecord
{
    public Button? button;
    public UIScreenType screen = UIScreenType.MainMenu;
}
