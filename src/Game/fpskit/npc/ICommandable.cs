namespace FrontlineStrike.Game.FpsKit;

/// <summary>
/// A combatant the player can give orders to with the use control (follow me / stay here).
/// The agent implements it, so the kit needs no link to the AI.
/// </summary>
public interface ICommandable
{
    /// <summary>Enabled, on the player's side and willing to take orders now.</summary>
    bool AcceptsCommand { get; }

    /// <summary>The player pressed use with the crosshair on this combatant.</summary>
    void CommandNPC();
}
