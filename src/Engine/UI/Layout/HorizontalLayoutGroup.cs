namespace FrontlineStrike.Engine.UI;

/// <summary>Lines children up left to right; by default each fills the height and takes its preferred width.</summary>
public sealed class HorizontalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public HorizontalLayoutGroup() => childForceExpandHeight = true;

    protected override int MainAxis => 0;
}
