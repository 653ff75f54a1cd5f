namespace FrontlineStrike.Game.FpsKit;

/// <summary>Takes the kick of a shot (the mouse look adds it to the view).</summary>
public interface IRecoilReceiver
{
    void AddRecoil(float pitch, float yaw);
}
