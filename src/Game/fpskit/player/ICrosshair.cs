namespace FrontlineStrike.Game.FpsKit;

/// <summary>The HUD's crosshair as the player colours it: red while a combatant is under it.</summary>
public interface ICrosshair
{
    void SetNormalColor();
    void SetAimedColor();
}
