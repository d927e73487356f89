namespace ClawBlocks.Platform.UI;

/// <summary>Base of the UI components: a behaviour that brings its element's <see cref="UIRect"/> along.</summary>
public abstract class UIBehaviour : Behaviour
{
    /// <summary>The element's layout rectangle (added with the component when missing).</summary>
    public UIRect uiRect => UIRect.Of(gameObject);

    internal protected override void OnAttached()
    {
        base.OnAttached();
        if (gameObject.GetComponent<UIRect>() == null) gameObject.AddComponent<UIRect>();
    }

    /// <summary>True when the element can take pointer input: enabled, active and not in a non-interactable group.</summary>
    internal bool receivesPointer => isActiveAndEnabled && gameObject.GetComponent<UIRect>()?.interactableInHierarchy != false;
}
