using FrontlineStrike.Engine.UI;
using FrontlineStrike.Game.Menu;

namespace FrontlineStrike.Content.Menu;

/// <summary>What the screen builders of the menu share while the scene is built.</summary>
public sealed record MenuBuildContext(MainMenuController Controller, RandomBgImages Background, Canvas Canvas);
