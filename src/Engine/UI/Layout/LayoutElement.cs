namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Sizes a child of a layout group asks for, in canvas units; a negative value means "not set"
/// (the group then uses the child's text or own size). Flexible sizes share out spare room by weight.
/// </summary>
public sealed class LayoutElement : UIBehaviour
{
    public bool ignoreLayout;
    public float minWidth = -1, minHeight = -1;
    public float preferredWidth = -1, preferredHeight = -1;
    public float flexibleWidth = -1, flexibleHeight = -1;
}
