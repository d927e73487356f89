namespace ClawBlocks.Platform.UI;

/// <summary>Fades a whole element and its children, and can make them ignore or let through the pointer.</summary>
public sealed class CanvasGroup : UIBehaviour
{
    float groupAlpha = 1f;

    /// <summary>Opacity multiplier for the element and everything under it, 0..1.</summary>
    public float alpha
    {
        get => groupAlpha;
        set => groupAlpha = Mathf.Clamp01(value);
    }

    /// <summary>When false, widgets under the group do not react (they still catch the pointer).</summary>
    public bool interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through the group's elements to what is below.</summary>
    public bool blocksRaycasts { get; set; } = true;
}
