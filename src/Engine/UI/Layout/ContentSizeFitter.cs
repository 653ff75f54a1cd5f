namespace FrontlineStrike.Engine.UI;

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its own object to what its layout group or text asks for (a scroll list's content, a label).</summary>
public sealed class ContentSizeFitter : UIBehaviour
{
    public FitMode horizontalFit = FitMode.Unconstrained;
    public FitMode verticalFit = FitMode.PreferredSize;

    internal void Apply(RectTransform rt, UIRect parent)
    {
        if (horizontalFit != FitMode.Unconstrained)
        {
            float w = horizontalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, 0) : LayoutUtility.GetPreferredSize(rt, 0);
            rt.sizeDelta.X = w - parent.Width * (rt.anchorMax.X - rt.anchorMin.X);
        }
        if (verticalFit != FitMode.Unconstrained)
        {
            float h = verticalFit == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, 1) : LayoutUtility.GetPreferredSize(rt, 1);
            rt.sizeDelta.Y = h - parent.Height * (rt.anchorMax.Y - rt.anchorMin.Y);
        }
    }
}
