using FrontlineStrike.Engine.Core;

namespace FrontlineStrike.Game.Hud;

/// <summary>A combatant still in play as the HUD knows it: whose side it is on and whether the player saw it lately.</summary>
public readonly record struct EnemyContact(Transform Body, bool Hostile, bool SeenLately);
