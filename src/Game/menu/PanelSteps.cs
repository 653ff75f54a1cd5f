namespace FrontlineStrike.Game.Menu;

/// <summary>Where a strip of equally sized items goes next: item i sits at −offset × i, and the last wraps to the first.</summary>
public static class PanelSteps
{
    public static float TargetFor(int index, float offset) => -(offset * index);

    public static int Next(int index, int steps) => index >= steps - 1 ? 0 : index + 1;
}
