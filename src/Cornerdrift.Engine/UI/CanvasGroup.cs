using Cornerdrift.Engine.Core;

namespace Cornerdrift.Engine.UI;

/// <summary>Fades a whole subtree and switches its buttons and pointer hits off together.</summary>
public sealed class CanvasGroup : Component
{
    private float alpha = 1f;

    /// <summary>Multiplies the alpha of every graphic below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>When false, buttons and toggles below do not respond.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through every graphic below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>When true, groups further up do not affect this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    protected internal override void Awake() => RectTransform.Require(GameObject).Group ??= this;

    protected internal override void OnDestroy()
    {
        var owner = GameObject.GetComponent<RectTransform>();
        if (owner is not null && owner.Group == this)
        {
            owner.Group = null;
        }
    }
}
