namespace ClawBlocks.Game;

/// <summary>
/// A pause-board switch for a saved on/off setting (non-zero = on): it shows the picture of the current
/// state and a tap flips the setting.
/// </summary>
public abstract class SwitchButton : Behaviour
{
    Sprite? on, off;

    /// <summary>The saved key, and the pictures of the two states.</summary>
    protected abstract string Key { get; }
    protected abstract string OnSprite { get; }
    protected abstract string OffSprite { get; }

    /// <summary>What the game does when the setting is switched.</summary>
    protected abstract void Switched(bool nowOn);

    protected override void Start()
    {
        on = Resources.TryLoad<Sprite>(OnSprite);
        off = Resources.TryLoad<Sprite>(OffSprite);
        show(PlayerPrefs.GetInt(Key, 1) != 0);
    }

    protected override void OnPointerDown()
    {
        bool nowOn = PlayerPrefs.GetInt(Key, 1) == 0;
        PlayerPrefs.SetInt(Key, nowOn ? 1 : 0);
        PlayerPrefs.Save();
        Switched(nowOn);
        show(nowOn);
    }

    void show(bool isOn)
    {
        var r = GetComponent<SpriteRenderer>();
        if (r != null) r.sprite = isOn ? on : off;
    }
}
