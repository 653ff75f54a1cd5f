namespace FrontlineStrike.Engine.UI;

/// <summary>
/// Controls a whole subtree: its opacity (multiplied into every graphic below), whether its
/// controls respond, and whether it catches touches at all (false lets them through to what lies beneath).
/// </summary>
public sealed class CanvasGroup : UIBehaviour
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
    /// <summary>When set, groups above this one have no effect on its subtree.</summary>
    public bool ignoreParentGroups;
}
