using System.Globalization;
using ClawBlocks.Platform;

namespace ClawBlocks.Game;

/// <summary>A dialog line that tells the diamond balance.</summary>
public sealed class DiamondBalanceText : Behaviour
{
    TextMesh? text;
    int shown = int.MinValue;

    protected override void Awake() => text = GetComponent<TextMesh>();

    protected override void Update()
    {
        int now = MenuController.getKimCuong;
        if (text == null || now == shown) return;
        shown = now;
        text.text = "You have " + now.ToString("#,0", CultureInfo.InvariantCulture) + " diamonds";
    }
}
