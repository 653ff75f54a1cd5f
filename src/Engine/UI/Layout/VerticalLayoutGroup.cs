namespace FrontlineStrike.Engine.UI;

/// <summary>Stacks children top to bottom; by default each fills the width and takes its preferred height.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public VerticalLayoutGroup() => childForceExpandWidth = true;

    protected override int MainAxis => 1;
}
