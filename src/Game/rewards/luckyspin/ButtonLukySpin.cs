using BaseGame;

namespace ClawBlocks.Game;

/// <summary>A button for any screen that opens the lucky spin wheel.</summary>
public sealed class ButtonLukySpin : Behaviour
{
    /// <summary>The wheel button's picture.</summary>
    public const string Picture = "hub/button_lucky_spin";

    protected override void Start() => GetComponent<Button>()?.onClick.AddListener(OnClick);

    /// <summary>Opens the wheel's popup.</summary>
    public void OnClick() => MainController.GetInstance().ShowPopupLuckySpin();

    /// <summary>Places the wheel button on <paramref name="parent"/>, centred at <paramref name="centre"/> (canvas pixels).</summary>
    public static ButtonLukySpin Create(Component parent, Vector2 centre, Vector2? size = null)
    {
        var button = UiBuild.Button("btnLuckySpin", parent, Picture, centre, () => { }, size ?? new Vector2(70f, 70f));
        return button.gameObject.AddComponent<ButtonLukySpin>();
    }
}
