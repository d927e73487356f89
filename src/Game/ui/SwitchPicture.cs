namespace ClawBlocks.Game;

/// <summary>A picture that shows one of two sprites for an on/off switch.</summary>
public sealed class SwitchPicture : Behaviour
{
    public Sprite? on, off;

    /// <summary>The state shown.</summary>
    public bool isOn { get; private set; }

    public void Show(bool value)
    {
        isOn = value;
        var image = GetComponent<Image>();
        if (image != null) image.sprite = value ? on : off;
    }
}
